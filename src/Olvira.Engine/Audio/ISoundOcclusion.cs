using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>What stands between a sound and the listener, asked a few times a second per voice.</summary>
public interface ISoundOcclusion
{
    /// <summary>0 when the line from <paramref name="source"/> to <paramref name="listener"/> is clear, up
    /// to 1 when it is blocked (a wall, a shut door).</summary>
    float Between(Vector3 source, Vector3 listener);
}
