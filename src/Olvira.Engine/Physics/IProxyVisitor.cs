namespace Olvira.Engine.Physics;

/// <summary>Receives each candidate of a grid ray walk once; lowering <c>limit</c> ends the walk sooner.</summary>
internal interface IProxyVisitor
{
    void Visit(ColliderProxy proxy, ref float limit);
}
