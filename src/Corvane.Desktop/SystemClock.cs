using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// The system's clock, with time stamps that go on while the machine sleeps. The runtime's own stand still then on Linux and
/// macOS, and the game's "now", which is counted with them, would lag by a night until the next start.
/// </summary>
public sealed partial class SystemClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacContinuousTime = 4;

    /// <summary>Null where the runtime's time stamps already count the sleep.</summary>
    private static readonly int? s_ClockId =
        OperatingSystem.IsLinux() ? LinuxBootTime : OperatingSystem.IsMacOS() ? MacContinuousTime : null;

    public override long TimestampFrequency => s_ClockId is null ? base.TimestampFrequency : TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        if (s_ClockId is not { } id) return base.GetTimestamp();
        if (ReadClock(id, out var time) != 0) throw new PlatformException("The system's clock cannot be read.");
        return time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clockId, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
