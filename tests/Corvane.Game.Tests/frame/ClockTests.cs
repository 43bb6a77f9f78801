/*
 * Checks the game's sense of time: the date taken from a time server, daily counters, the running
 * time of a battle, pausing by focus or popup, and the text of timers. Most tests drive Host,
 * whose clock can jump without running frames and whose focus can be switched. The server test
 * uses real sockets on the loopback address and is the only asynchronous one, while the game
 * itself still advances by frames.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Corvane.Tests;

public class ClockTests : GameTest
{
    /// <summary>
    /// NTP counts seconds from the start of 1900, so this is the Unix time 1,704,067,200 plus
    /// 2,208,988,800.
    /// </summary>
    private const uint NewYear2024 = 3_913_056_000;

    private static GameMgrComponent Game => GameEntry.GameMgr;

    /// <summary>
    /// The low three bits of the header are the NTP mode: 36 is version 4 with mode 4, a server,
    /// and 35 is version 4 with mode 3, a client. Each refused case differs from the good one in a
    /// single value.
    /// </summary>
    [Theory]
    [InlineData(48, 36, NewYear2024, false, true)]
    [InlineData(47, 36, NewYear2024, false, false)]
    [InlineData(48, 35, NewYear2024, false, false)]
    [InlineData(48, 36, 0, false, false)]
    [InlineData(48, 36, NewYear2024, true, false)]
    public async Task OnlyAWholeServerAnswerFromTheAskedAddressIsBelieved(
        int length, byte header, uint seconds, bool fromStranger, bool believed)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Host.Restart(configure: services =>
            services with { Settings = services.Settings with { NtpServer = $"{server.Client.LocalEndPoint}" } });
        // Until an answer has come, the date is the device's own.
        Assert.Equal(Host.Clock.GetUtcNow(), GameEntry.TimeMgr.Date);

        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal([35, .. new byte[47]], request.Buffer);
        var answer = new byte[48];
        answer[0] = header;
        // The transmit time is at offset 40, with seconds in the upper half and the fraction in
        // the lower. 0x8000_0000 is half of 2³², hence the 500 milliseconds expected below.
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(40), seconds == 0 ? 0 : (ulong)seconds << 32 | 0x8000_0000);
        (fromStranger ? stranger : server).Send(answer, length, request.RemoteEndPoint);
        Host.RunUntil(() => GameEntry.TimeMgr.IsTimeInitialized, maxFrames: 181);

        var expected = believed ? new DateTime(2024, 1, 1, 0, 0, 0, 500) : Host.Clock.GetUtcNow().UtcDateTime;
        Assert.Equal(expected, GameEntry.TimeMgr.Date, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void ADailyCounterStartsAnewAtLocalMidnightWhateverTheDevicesClockIsSetTo()
    {
        Host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(11), null, null);
        Utils.IncDailySetting("plays", 2);
        Host.Clock.SetDeviceTime(Host.Clock.GetUtcNow().AddDays(3));
        // Local time is 11 hours ahead and starts at 23:00, so 59 minutes stay within the day and
        // one more reaches midnight. The device's clock, set three days on, must not matter.
        Host.Clock.Jump(TimeSpan.FromMinutes(59));
        Assert.Equal(2, Utils.GetDailySetting("plays"));

        Host.Clock.Jump(TimeSpan.FromMinutes(1));
        // The old count is not wiped: it stays under the key of its own day, while the new day
        // reads 0.
        Assert.Equal((0, 2), (Utils.GetDailySetting("plays"), GameEntry.Setting.GetInt("daily:20250602:plays")));
    }

    [Fact]
    public void TheRunningTimeLeavesOutPausesAndTimeWithoutFrames()
    {
        Game.StartGame();
        RunSeconds(1);
        Game.PauseGame();
        RunSeconds(2);
        // A second pause does not nest, as the single ResumeGame below has to end both.
        Game.PauseGame();
        RunSeconds(2);
        Game.ResumeGame();
        Host.Clock.Jump(TimeSpan.FromHours(1));
        RunSeconds(0.5f);
        // Only the first second and the last half count. The four paused seconds and the hour
        // without frames are left out.
        Assert.Equal(1.5f, Game.GetRunningTime(), 0.001f);
    }

    [Theory]
    [InlineData("lose gain", true)]
    [InlineData("lose lose gain", true)]
    [InlineData("pause lose gain", false)]
    [InlineData("lose pause gain", false)]
    [InlineData("pause lose resume", false)]
    [InlineData("pause lose resume gain", true)]
    public void TheGameRunsOnlyWithTheFocusAndWithoutAPopupsPause(string steps, bool runs)
    {
        EnterBattle();
        // The recording has to begin before the steps. The tween shows that focus alone halts
        // animations, while a popup's pause lets them run on.
        var (focusEvents, tween) = (Record(GameEventId.OnAppFocus), Tween.Delay(5, () => { }));
        foreach (var step in steps.Split(' '))
        {
            if (step == "pause") Game.PauseGame();
            else if (step == "resume") Game.ResumeGame();
            else Host.SetFocus(step == "gain");
        }

        // Where a case has a gain it is the last step, so the ending tells whether the focus is
        // back.
        var hasFocus = steps.EndsWith("gain");
        Assert.Equal((runs, !hasFocus), (Game.IsGameRunning(), tween.IsPaused));
        // Losing the focus twice raises one event only, so the list is 0 for the loss and then at
        // most a 1.
        Assert.Equal(hasFocus ? [0, 1] : [0], focusEvents.Select(e => e.Param));
    }

    /// <summary>
    /// Negative time shows as zero, and hours appear only when there are some. 90061 seconds are 25
    /// hours, 1 minute and 1 second: the long form drops the seconds and keeps counting hours
    /// without turning them into days.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "25H 01M")]
    [InlineData(360000, "100H 00M")]
    public void TimersChooseTheirUnits(int seconds, string text) => Assert.Equal(text, Utils.FormatSeconds(seconds));
}
