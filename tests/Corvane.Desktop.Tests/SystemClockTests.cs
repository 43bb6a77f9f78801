using System.Globalization;

namespace Corvane.Desktop.Tests;

public class SystemClockTests
{
    // The kernel's uptime includes sleep. On a machine that has never slept, "unshare -T --boottime 3600" adds an hour of it.
    [LinuxFact]
    public void TimeStampsIncludeTheTimeTheMachineSlept()
    {
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.Equal(uptime, new SystemClock().GetElapsedTime(0).TotalSeconds, tolerance: 5);
    }
}
