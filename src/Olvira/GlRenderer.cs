using System.Runtime.InteropServices;

namespace Olvira;

/// <summary>The name of the OpenGL renderer of the current context ("llvmpipe (LLVM 15.0.7, 256 bits)", a
/// card's name), read from the system's GL library; null where it cannot be read.</summary>
internal static unsafe class GlRenderer
{
    private const uint RendererName = 0x1F01;

    public static string? Name()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address)) return null;
        var getString = (delegate* unmanaged<uint, byte*>)address;
        byte* text = getString(RendererName);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
