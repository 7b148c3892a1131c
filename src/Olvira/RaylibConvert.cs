using System.Numerics;

namespace Olvira;

/// <summary>Our colours and matrices in the drawing library's form.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Engine.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(this Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(this Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The library reads matrices for column vectors; ours are for row vectors.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
