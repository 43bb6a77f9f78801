/*
 * Lets random input loose on the game for fifteen minutes of game time, once with a new profile
 * and once with a rich one. The second test checks that the monkey reports a screen it cannot
 * leave.
 */
namespace Corvane.Playtest.Tests;

public class MonkeyTests
{
    private const int Minute = 60 * Time.FramesPerSecond;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuarterOfAnHourOfNonsenseBreaksNothing(bool isRich)
    {
        using var host = new HeadlessHost();
        if (isRich) RichProfile.Create(host);
        var monkey = new Monkey(host, seed: 1);
        monkey.Play(15 * Minute);
        // Proves that the monkey got as far as a run and did not spend its time in the menus.
        Assert.Contains(nameof(GameForm), monkey.ScreensSeen);
    }

    [Fact]
    public void ItNoticesAScreenWithNoWayOut()
    {
        using var host = new HeadlessHost();
        host.EnterHome();
        Utils.ShowLoading();
        // Restarts are off, so the monkey cannot escape the loading screen that way.
        var fault = Assert.Throws<InvalidOperationException>(() => new Monkey(host, seed: 1, restarts: false).Play(15 * Minute));
        Assert.Contains(nameof(LoadingForm), fault.Message);
    }
}
