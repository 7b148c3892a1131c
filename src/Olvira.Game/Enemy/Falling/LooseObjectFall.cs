using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A loose object that the player knocks over or drops: its first landing on the floor is heard
/// by both enemies, then it stays where it fell.</summary>
public class objectFallFloor : FallingObjectNoiseBoth
{
    public AudioClip? ObjectLjud;
    /// <summary>The object has made its one noise.</summary>
    public bool touchGround;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other) || touchGround) return;
        touchGround = true;
        MakeNoise(ObjectLjud);
        ComeToRest();
        StartCoroutine(RestAndRename());
        AfterLanding();
    }

    /// <summary>Called once, right after the noise.</summary>
    protected virtual void AfterLanding() { }
}
