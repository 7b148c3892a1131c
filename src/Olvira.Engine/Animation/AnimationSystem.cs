namespace Olvira.Engine.Animation;

/// <summary>Advances the clips of every enabled <see cref="Animation"/> and <see cref="Animator"/> once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly List<ClipPlayer?> players = new();
    private int nullCount;

    internal AnimationSystem(World world) { }

    internal void Register(ClipPlayer player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    internal void Unregister(ClipPlayer player)
    {
        int i = players.IndexOf(player);
        if (i < 0) return;
        players[i] = null;
        nullCount++;
    }

    internal void Update(float dt)
    {
        // Events may enable or disable animations: new ones join at the end, removed ones leave a hole.
        for (int i = 0; i < players.Count; i++) players[i]?.Update(dt);
        if (nullCount == 0) return;
        players.RemoveAll(static p => p == null);
        nullCount = 0;
    }
}
