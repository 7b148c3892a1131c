using System.Runtime.InteropServices;

namespace Olvira;

/// <summary>The few OpenGL calls the drawing library does not offer in the form we need, read from the system's GL
/// library: the renderer's name, and drawing with 32-bit indices (the library's own draws take 16-bit ones, which
/// would split a big static batch into several draws).</summary>
internal static unsafe class GlLibrary
{
    private const uint RendererName = 0x1F01;
    private const uint Triangles = 0x0004;
    private const uint UnsignedInt = 0x1405;

    private static readonly nint Handle = Load();
    private static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly delegate* unmanaged<uint, int, uint, void*, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, void*, void>)Export("glDrawElements");

    /// <summary>False where the system's GL library or its drawing call could not be found.</summary>
    public static bool CanDraw => DrawElements != null;

    /// <summary>The name of the OpenGL renderer of the current context ("llvmpipe (LLVM 15.0.7, 256 bits)", a
    /// card's name); null where it cannot be read.</summary>
    public static string? RendererNameOrNull()
    {
        if (GetString == null) return null;
        byte* text = GetString(RendererName);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>Draws the triangles of the bound vertex array, its whole index buffer of 32-bit indices.</summary>
    public static void DrawTriangles(int indexCount) => DrawElements(Triangles, indexCount, UnsignedInt, null);

    private static nint Load()
    {
        var names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libOpenGL.so.0" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }

    private static nint Export(string name) => Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out var address) ? address : 0;
}
