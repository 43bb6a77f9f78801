using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>The C library's heap, where textures lie when the graphics driver draws in software.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;

    /// <summary>
    /// Left alone, the GNU C library learns to keep freed blocks of up to 32 MB, so that a released atlas page is never given back to
    /// the system. Other systems have no such setting and need none.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export)) return;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MapThresholdOption, 512 * 1024);
        setOption(MostArenasOption, 2);
    }
}
