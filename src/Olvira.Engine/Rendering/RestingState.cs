namespace Olvira.Engine.Rendering;

/// <summary>What <see cref="RestingBatching"/> knows of one moving renderer: how it looked last frame, how long it has
/// stood still, how long it must before it is merged, and the batches it is drawn in while merged (one per material).</summary>
internal sealed class RestingState
{
    public (int Transform, int Mesh, int MeshVersion, int Materials) Seen = (-1, -1, -1, -1);
    public int StillFrames;
    public int RestNeeded = RestingBatching.FirstRest;
    public readonly List<RestingBatch> Batches = new();
    public bool Merged => Batches.Count > 0;
}
