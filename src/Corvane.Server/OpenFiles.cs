using System.Runtime.InteropServices;

namespace Corvane.Server;

/// <summary>The files that the process may open, of which every connection takes one.</summary>
internal static partial class OpenFiles
{
    /// <summary>The connections held where the limit cannot be read, as on Windows, which has none of this kind.</summary>
    public const int RoomWhereUnknown = 640;

    // Where the files open cannot be counted: more than the runtime alone keeps open.
    private const int AssumedOpen = 256;

    // Opened after the count: assemblies loaded late, the picture codec, the database's journal, the logs, and a refused
    // connection in the moment before it is closed.
    private const int Headroom = 128;

    // A game's own server needs a few. A limit that leaves fewer gets a warning, and these all the same.
    private const int Fewest = 16;

    private const int LinuxNoFile = 7;
    private const int BsdNoFile = 8;

    /// <summary>The connections that fit beside what the process has open now, below its open-file limit.</summary>
    /// <param name="tooFew">Set when the limit leaves less than a server needs, and the fewest are taken all the same.</param>
    /// <returns>Null where the limit cannot be read.</returns>
    public static int? Room(out bool tooFew)
    {
        tooFew = false;
        if (Limit() is not { } limit) return null;
        var room = limit - CountOpen() - Headroom;
        tooFew = room < Fewest;
        return (int)Math.Clamp(room, Fewest, int.MaxValue);
    }

    /// <summary>The soft limit, which the process may not pass; null where it cannot be read.</summary>
    public static long? Limit()
    {
        if (!Environment.Is64BitProcess) return null;
        int resource;
        if (OperatingSystem.IsLinux()) resource = LinuxNoFile;
        else if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) resource = BsdNoFile;
        else return null;

        try
        {
            return GetLimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Soft, long.MaxValue) : null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static int CountOpen()
    {
        var folder = OperatingSystem.IsLinux() ? "/proc/self/fd" : "/dev/fd";
        try
        {
            return Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Count() : AssumedOpen;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return AssumedOpen;
        }
    }

    [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }
}
