using System.Runtime.InteropServices;

namespace Foxglade.Player.Devices;

/// <summary>Reads the name of the OpenGL renderer that raylib's context runs on, which tells software GL from a graphics card.</summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>The renderer's name, or "" where it cannot be read; call after the window opened, on its thread.</summary>
    public static string Name()
    {
        foreach (var library in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(library, out var gl)) continue;
            if (!NativeLibrary.TryGetExport(gl, "glGetString", out var getString)) continue;
            var text = ((delegate* unmanaged<uint, byte*>)getString)(GlRendererName);
            return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        return "";
    }
}
