/*
 * Sets the server's clock apart from the device's and checks when the game warns of it.
 * ServerClock adds Offset to the host's clock on each reading, so both advance together and a test
 * can set the gap after the server has started. Tips collects the texts of the tip screens from
 * the moment it is called.
 */
using Corvane.Modules;

namespace Corvane.Tests;

/// <summary>The game against a real server on loopback whose clock is set apart from the device's.</summary>
public sealed class WrongClockTests : LoopbackServerTest
{
    private readonly ServerClock m_ServerClock;

    public WrongClockTests()
    {
        m_ServerClock = new(Host.Clock);
        StartServer(m_ServerClock);
    }

    /// <summary>
    /// Nine minutes ahead pass; eleven behind or a whole day ahead are refused, which leaves
    /// NetInfo null.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(-11, true)]
    [InlineData(60 * 24, true)]
    public void AClockTooFarOffIsPointedOutOnceAStart(int minutesOff, bool isOff)
    {
        m_ServerClock.Offset = TimeSpan.FromMinutes(minutesOff);
        ConnectToServer();
        // Subscribed before Settle, so the tip caused by the sign-in is caught. The three requests
        // after it must add none.
        var warnings = Tips();
        Settle();
        Avatar.GetRanks();
        Avatar.GetEventInfo();
        Avatar.UploadUserData(0, 0, 0);
        Settle();
        Assert.Equal((isOff ? 1 : 0, !isOff), (warnings.Count(IsClockTip), Avatar.NetInfo is not null));

        Reboot();
        warnings = Tips();
        Settle();
        Assert.Equal(isOff ? 1 : 0, warnings.Count(IsClockTip));
    }

    [Fact]
    public void ARefusedBindGivesTheReasonAloneEvenAfterTheWarning()
    {
        m_ServerClock.Offset = TimeSpan.FromMinutes(30);
        ConnectToServer();
        Settle();
        // The warning of the start has already been shown, so the single tip in this list comes
        // from the bind, with no general failure tip beside it.
        var tips = Tips();
        Utils.ShowLoading(this);
        RunSeconds(0.2f);
        Avatar.BindFB("{}");
        Settle();
        Assert.Equal([ClockTip], tips);
        Assert.False(IsOpen(UIFormId.LoadingForm));
    }

    private static string ClockTip => "Server.ClockOff".Localized();

    private static bool IsClockTip(string text) => text == ClockTip;

    /// <summary>
    /// The list is returned empty and fills up as screens open.
    /// </summary>
    private static List<string> Tips()
    {
        List<string> tips = [];
        GameEntry.Event.Subscribe(ModuleEventId.ScreenOpened, (_, e) =>
        {
            if (e is ScreenEventArgs { Screen: TipForm, UserData: string text }) tips.Add(text);
        });
        return tips;
    }

    private sealed class ServerClock(TimeProvider device) : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override DateTimeOffset GetUtcNow() => device.GetUtcNow() + Offset;
    }
}
