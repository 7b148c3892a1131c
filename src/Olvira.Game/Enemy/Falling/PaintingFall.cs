using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A painting that falls off the wall: one of its clips at random, heard by the first enemy.</summary>
public sealed class PaintingFall : FallingObjectNoise
{
    public AudioClip[] ObjectSound = Array.Empty<AudioClip>();
    /// <summary>The name has been marked once.</summary>
    public bool NotMore;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other)) return;
        MakeNoise(ObjectSound.Length == 0 ? null : ObjectSound[World.Random.Range(0, ObjectSound.Length)]);
        ComeToRest();
        NameIt();
    }

    public void NameIt()
    {
        if (NotMore) return;
        NotMore = true;
        AppendCloneToName();
    }
}
