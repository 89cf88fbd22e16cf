using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The OpenGL renderer of the current context, read from the driver (Raylib does not pass it on).</summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "basic render"];

    /// <summary>The renderer's name; empty when the driver cannot be asked.</summary>
    public static unsafe string Name()
    {
        foreach (var library in Libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            {
                var getString = (delegate* unmanaged<uint, byte*>)export;
                return Marshal.PtrToStringUTF8((nint)getString(GlRendererName)) ?? "";
            }
        }

        return "";
    }

    /// <summary>
    /// A guess before any window exists: Mesa told to draw on the CPU, or (on Linux) no graphics device to draw with.
    /// </summary>
    public static bool LikelySoftware()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
            || Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe")
        {
            return true;
        }

        return OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri");
    }

    /// <summary>Whether the name is one of the CPU rasterisers, where every multisample is paid for in full.</summary>
    public static bool IsSoftware(string name)
    {
        foreach (var software in SoftwareNames)
        {
            if (name.Contains(software, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
