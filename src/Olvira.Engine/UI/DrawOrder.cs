/*
 * Sorts the list that ScreenUi draws from first to last and searches from last to first for hits.
 * Note numbers a root object when one of its graphics registers, and Compare reads those numbers
 * to separate graphics whose canvases have equal sort orders. Sort also prunes the root table,
 * which would otherwise keep references to roots that no longer show a graphic.
 */
namespace Olvira.Engine.UI;

/// <summary>Keeps graphics in draw order: canvas sort order, then the order their root objects first showed a
/// graphic, then hierarchy order (parents before children, siblings by index, components by index).</summary>
internal sealed class DrawOrder
{
    private readonly Dictionary<GameObject, int> rootOrder = new();
    private int nextRoot;

    /// <summary>
    /// The counter advances even when the root is already known, so numbers may have gaps; only
    /// their order matters.
    /// </summary>
    public void Note(ScreenGraphic graphic) => rootOrder.TryAdd(graphic.Transform.Root.GameObject, nextRoot++);

    /// <summary>Insertion sort: the list is nearly always sorted already, so a frame costs one pass.</summary>
    public void Sort(List<ScreenGraphic> graphics)
    {
        // With 10 graphics the table is rebuilt once it holds 85 roots.
        if (rootOrder.Count > 2 * graphics.Count + 64) Forget(graphics);
        for (int i = 1; i < graphics.Count; i++)
        {
            var item = graphics[i];
            int j = i - 1;
            while (j >= 0 && Compare(graphics[j], item) > 0) { graphics[j + 1] = graphics[j]; j--; }
            graphics[j + 1] = item;
        }
    }

    private void Forget(List<ScreenGraphic> graphics)
    {
        // The counter is not reset; surviving roots get new, higher numbers in the list's current
        // order.
        rootOrder.Clear();
        foreach (var g in graphics) Note(g);
    }

    private int Compare(ScreenGraphic a, ScreenGraphic b)
    {
        int bySort = SortOrder(a).CompareTo(SortOrder(b));
        if (bySort != 0) return bySort;
        var rootA = a.Transform.Root;
        var rootB = b.Transform.Root;
        if (rootA != rootB) return RootIndex(rootA.GameObject).CompareTo(RootIndex(rootB.GameObject));
        return CompareInTree(a, b);
    }

    private int RootIndex(GameObject root)
    {
        // A root without a number, such as one a graphic was moved under after registering, goes
        // behind the known ones.
        if (!rootOrder.TryGetValue(root, out int index)) rootOrder[root] = index = nextRoot++;
        return index;
    }

    private static int SortOrder(ScreenGraphic g) => g.GetComponentInParent<ScreenCanvas>()?.SortOrder ?? 0;

    /// <summary>
    /// Both graphics must share a root. The deeper one climbs to the other's depth; meeting the
    /// other there makes it a descendant, which draws later. Otherwise both climb until they are
    /// siblings, whose indexes decide.
    /// </summary>
    private static int CompareInTree(ScreenGraphic a, ScreenGraphic b)
    {
        Transform? ta = a.Transform, tb = b.Transform;
        if (ta == tb) return IndexOf(a.GameObject.Components, a).CompareTo(IndexOf(b.GameObject.Components, b));
        int da = Depth(ta), db = Depth(tb);
        while (da > db) { ta = ta!.Parent; da--; if (ta == tb) return 1; }
        while (db > da) { tb = tb!.Parent; db--; if (tb == ta) return -1; }
        while (ta!.Parent != tb!.Parent) { ta = ta.Parent; tb = tb.Parent; }
        return IndexOf(ta.Parent!.Children, ta).CompareTo(IndexOf(tb.Parent!.Children, tb));
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
