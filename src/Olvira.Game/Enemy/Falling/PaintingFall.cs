using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A painting that falls off the wall: one of its clips at random, heard by the first enemy.</summary>
public sealed class objectsFallFloorTavla : FallingObjectNoise
{
    public AudioClip[] ObjectLjud = Array.Empty<AudioClip>();
    /// <summary>The name has been marked once.</summary>
    public bool notMore;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other)) return;
        MakeNoise(ObjectLjud.Length == 0 ? null : ObjectLjud[World.Random.Range(0, ObjectLjud.Length)]);
        ComeToRest();
        nameIt();
    }

    public void nameIt()
    {
        if (notMore) return;
        notMore = true;
        AppendCloneToName();
    }
}
