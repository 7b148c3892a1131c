using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A loose object that the player knocks over or drops: its first landing on the floor is heard
/// by both enemies, then it stays where it fell.</summary>
public class LooseObjectFall : FallingNoiseHeardByAll
{
    public AudioClip? ObjectSound;
    /// <summary>The object has made its one noise.</summary>
    public bool TouchGround;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other) || TouchGround) return;
        TouchGround = true;
        MakeNoise(ObjectSound);
        ComeToRest();
        StartCoroutine(RestAndRename());
        AfterLanding();
    }

    /// <summary>Called once, right after the noise.</summary>
    protected virtual void AfterLanding() { }
}
