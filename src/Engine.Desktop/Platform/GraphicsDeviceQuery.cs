using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Asks the OpenGL driver of the open window for its renderer name and, where the driver says (NVIDIA's
/// memory-info extension), its memory. Uses raylib's own loaded GL entry points, else the system's GL library.
/// </summary>
internal static unsafe class GraphicsDeviceQuery
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlExtensions = 0x1F03;
    private const uint GlNumExtensions = 0x821D;
    private const uint GpuMemoryInfoTotalAvailableNvx = 0x9048;
    private const string MemoryInfoExtension = "GL_NVX_gpu_memory_info";

    /// <summary>The renderer's name and its memory in megabytes (0 when unknown); null without a current GL context.</summary>
    public static (string Name, int MemoryMegabytes)? Read()
    {
        try
        {
            var getString = (delegate* unmanaged<uint, byte*>)Entry("glGetString");
            if (getString is null) return null;
            var renderer = getString(GlRenderer);
            if (renderer is null) return null;
            var name = Marshal.PtrToStringUTF8((nint)renderer) ?? "";
            return (name, HasMemoryInfo() ? ReadMemoryMegabytes() : 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool HasMemoryInfo()
    {
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)Entry("glGetIntegerv");
        var getStringi = (delegate* unmanaged<uint, uint, byte*>)Entry("glGetStringi");
        if (getIntegerv is null || getStringi is null) return false;
        var count = 0;
        getIntegerv(GlNumExtensions, &count);
        for (uint i = 0; i < count; i++)
            if (Marshal.PtrToStringUTF8((nint)getStringi(GlExtensions, i)) == MemoryInfoExtension) return true;
        return false;
    }

    private static int ReadMemoryMegabytes()
    {
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)Entry("glGetIntegerv");
        var kilobytes = 0;
        getIntegerv(GpuMemoryInfoTotalAvailableNvx, &kilobytes);
        return Math.Max(0, kilobytes / 1024);
    }

    /// <summary>A GL function: raylib keeps the pointers its loader found in exported variables "glad_NAME".</summary>
    private static nint Entry(string function)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + function, out var slot))
            return *(nint*)slot;
        return NativeLibrary.TryLoad(SystemGlLibrary, out var gl) && NativeLibrary.TryGetExport(gl, function, out var entry) ? entry : 0;
    }

    private static string SystemGlLibrary =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
