namespace Olvira.Engine;

/// <summary>
/// Places a component's Update, FixedUpdate and LateUpdate among the others of its phase: lower orders run first,
/// equal orders in the order the components were switched on. Components that steer each other within a frame
/// declare it, so that their order does not hang on the order a scene happened to build them in. Default 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UpdateOrderAttribute : Attribute
{
    public UpdateOrderAttribute(int order) => Order = order;

    public int Order { get; }

    private static readonly Dictionary<Type, int> Orders = new();

    internal static int Of(Component component)
    {
        var type = component.GetType();
        lock (Orders)
        {
            if (Orders.TryGetValue(type, out int order)) return order;
            order = (GetCustomAttribute(type, typeof(UpdateOrderAttribute)) as UpdateOrderAttribute)?.Order ?? 0;
            Orders[type] = order;
            return order;
        }
    }
}
