using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Items;

namespace Olvira.Game.Days;

/// <summary>
/// Keeps a game that is left in the house (by the way back to the menu, the game's own end, the window's close
/// button or a stop signal) and puts a continued one back: its morning, its settings and layout, the fixtures
/// opened for good, and the items where a capture would have left them. A game that ends removes its save.
/// </summary>
public sealed class GameKeeper : Component
{
    public DayCycle Days = null!;
    public ExitDoor Door = null!;
    public InteractionHand Hand = null!;
    public ItemUses Uses = null!;
    public PaintingFrame? Frame;
    public ShotgunAssembly? Assembly;

    /// <summary>Every object of the house as it was built, so that a save can name one by its place.</summary>
    private GameObject[] built = Array.Empty<GameObject>();
    private readonly Dictionary<GameObject, int> places = new();
    private readonly List<KeptUse> kept = new();
    private SavedGame? continued;
    private bool putBack;

    protected override void Awake()
    {
        built = World.Objects.All.ToArray();
        for (int i = 0; i < built.Length; i++) places[built[i]] = i;
        var (game, fresh) = World.Shared<GameChoice>().Take();
        if (fresh) SavedGameFile.Delete(World);
        continued = game;
        Uses.Done += Remember;
        if (game == null) return;
        kept.AddRange(game.Uses);
        Days.StartDay = game.Day;
        if (game.Layout > 0) Days.CarriedLayout = game.Layout;
        if (game.PaintingLayout > 0) Days.CarriedPaintingLayout = game.PaintingLayout;
        for (int i = 0; i < PaintingPieces.Count; i++)
            if (game.PaintingPieces[i]) Days.Pieces.Place(i);
        Days.CreatureAppeared = game.TeddyInCradle;
    }

    protected override void Start()
    {
        if (continued != null) StartCoroutine(PutBack(continued));
    }

    /// <summary>Called by the way back to the menu.</summary>
    public void Keep()
    {
        if (Days.GameOver || Door.Escaping) SavedGameFile.Delete(World);
        else SavedGameFile.Write(World, Snapshot());
    }

    protected override void OnApplicationQuit() => Keep();

    protected override void OnDestroy()
    {
        Uses.Done -= Remember;
        if (Days.GameOver || Door.Escaping) SavedGameFile.Delete(World);
    }

    private void Remember(GameObject fixture, string tag, ItemKind? item)
    {
        if (places.TryGetValue(fixture, out int place)) kept.Add(new KeptUse(place, fixture.Name, tag, item?.Tag));
    }

    /// <summary>The game as its next morning would find it: the item in hand lies where a capture drops it.</summary>
    public SavedGame Snapshot()
    {
        // Left before it was put back: nothing has changed since it was kept.
        if (continued != null && !putBack) return continued;
        var settings = GameSettings.Of(World);
        var pieces = Enumerable.Range(0, PaintingPieces.Count).Select(Days.Pieces.IsPlaced).ToArray();
        var gone = new List<int>();
        for (int i = 0; i < built.Length; i++)
            if (built[i].IsDestroyed && ItemCatalogue.ForTag(built[i].Tag) != null) gone.Add(i);
        var lying = new List<LyingItem>();
        foreach (var obj in World.Objects.All)
            if (!places.ContainsKey(obj) && obj.ActiveInHierarchy && ItemCatalogue.ForTag(obj.Tag) is { } kind)
                lying.Add(Lying(kind, obj.Transform.Position, obj.Transform.Rotation));
        if (Hand.Held is { } held && Hand.DropPoint is { } drop) lying.Add(Lying(held, drop.Position, drop.Rotation));
        return new SavedGame
        {
            Day = Math.Clamp(Days.DaysCounter, DayTable.FirstDay, DayTable.ExtraDay),
            Difficulty = Math.Clamp((int)settings.Difficulty, (int)Difficulty.Normal, (int)Difficulty.Extreme),
            ExtraLocks = settings.ExtraLocks ? 1 : 0,
            Bright = settings.BrightHouse ? 1 : 0,
            Layout = Days.Layout,
            PaintingLayout = Days.PieceLayout,
            PaintingPieces = pieces,
            ShotgunParts = Assembly?.OnTable.ToArray() ?? new bool[3],
            TeddyInCradle = Days.CreatureAppeared,
            Uses = kept.ToArray(),
            GoneItems = gone.ToArray(),
            Items = lying.ToArray(),
        };
    }

    private static LyingItem Lying(ItemKind kind, Vector3 at, Quaternion turn) =>
        new(kind.Tag, new[] { at.X, at.Y, at.Z }, new[] { turn.X, turn.Y, turn.Z, turn.W });

    /// <summary>A frame after the start: the uses done again in their order, the shotgun's parts back on the table,
    /// the items taken away, the ones put down brought back, the pieces back in the painting.</summary>
    private IEnumerator PutBack(SavedGame game)
    {
        yield return null;
        putBack = true;
        foreach (var use in game.Uses)
        {
            var fixture = Built(use.Object, use.Name);
            var item = use.Item == null ? null : ItemCatalogue.ForTag(use.Item);
            if (fixture == null || !Uses.Redo(fixture, use.Tag, item))
                World.Log.Warning($"A kept use of '{use.Name}' ({use.Tag}) does not fit this house; left out.");
        }
        // Laid before the gone items go: the gun the parts made may have been taken since.
        for (int i = 0; Assembly != null && i < game.ShotgunParts.Length; i++)
            if (game.ShotgunParts[i]) Assembly.Lay(i);
        foreach (int place in game.GoneItems)
            if (place < built.Length && !built[place].IsDestroyed && ItemCatalogue.ForTag(built[place].Tag) != null) World.Destroy(built[place]);
        foreach (var item in game.Items)
        {
            var turn = new Quaternion(item.Rotation[0], item.Rotation[1], item.Rotation[2], item.Rotation[3]);
            turn = turn.LengthSquared() > 1e-6f ? Quaternion.Normalize(turn) : Quaternion.Identity;
            Hand.SpawnItem(ItemCatalogue.ForTag(item.Item)!, new Vector3(item.Position[0], item.Position[1], item.Position[2]), turn);
        }
        for (int i = 0; Frame != null && i < game.PaintingPieces.Length; i++)
            if (game.PaintingPieces[i]) Frame.FramePieces[i]?.SetActive(true);
    }

    private GameObject? Built(int place, string name) =>
        place < built.Length && !built[place].IsDestroyed && built[place].Name == name ? built[place] : null;
}
