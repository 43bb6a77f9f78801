/*
 * Checks how screens are preloaded, opened, covered, closed and kept for reuse. The prefab's
 * factory adds each Page it builds to m_Built, so the length of that list tells a new instance
 * from a reused one. Each Page writes the callbacks it receives into Calls, and the tests compare
 * that list with the expected order.
 */
namespace Corvane.Modules.Tests;

public class ScreenTests : ModuleTest
{
    private readonly ScreenModule m_Screens;
    private readonly List<Page> m_Built = [];

    public ScreenTests()
    {
        m_Screens = new(Resources, Events);
        m_Screens.AddGroup(new("Pages", 0, World.Root.AddChild(new())));
        World.Updating += m_Screens.Update;
        Resources.AddPrefab("page", () =>
        {
            m_Built.Add(new Node().Add<Page>());
            return m_Built[^1];
        });
    }

    [Fact]
    public void APreloadedScreenWaitsUnopenedAndThenOpensWithinTheCall()
    {
        var announced = 0;
        Events.Subscribe(ModuleEventId.ScreenPreloaded, (_, _) => announced++);
        m_Screens.Preload("page", "Pages", 0, null);
        // With the pool's time over, the second preload must still find the first instance, as it
        // was never opened.
        RunPastThePoolsTime();
        m_Screens.Preload("page", "Pages", 0, null);
        Run();
        Assert.Equal(2, announced);
        // One instance served both preloads and has received no callback, not even OnInit.
        Assert.Empty(Assert.Single(m_Built).Calls);

        Open();
        // No frame has run since Open, so a preloaded screen has to open inside the call.
        Assert.Equal(["init", "open"], Assert.Single(m_Built).Calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void OnlyALockedScreenOutlastsThePoolsTime(bool isLocked, int instances)
    {
        Open();
        Run();
        // Locked, the instance survives and is opened again, which leaves the count at 1.
        // Unlocked, it is destroyed and the second Open builds another.
        m_Built[0].IsLocked = isLocked;
        m_Screens.Close(m_Built[0]);
        RunPastThePoolsTime();
        Open();
        Assert.Equal((instances, !isLocked), (m_Built.Count, m_Built[0].Node.IsDestroyed));
    }

    [Theory]
    [InlineData(false, "init open cover reveal")]
    [InlineData(true, "init open cover pause reveal resume")]
    public void AScreenIsToldWhatLiesOverIt(bool pausesCovered, string calls)
    {
        Open();
        // The flag belongs to the upper screen and decides what happens to the one beneath: with
        // it the lower screen is also paused and made inactive, without it the lower screen is
        // only covered.
        Open(pausesCovered);
        Run();
        Assert.Equal(!pausesCovered, m_Built[0].Node.IsActive);
        m_Screens.Close(m_Built[1]);
        // Closing a closed screen must do nothing; Calls below holds a single close.
        m_Screens.Close(m_Built[1]);

        Assert.Equal(calls, string.Join(' ', m_Built[0].Calls));
        Assert.Equal(["init", "open", "close"], m_Built[1].Calls);
        Assert.Same(m_Built[0], m_Screens.GetGroup("Pages")!.Current);
    }

    [Fact]
    public void ALayoutThatFailsNamesItsScreen()
    {
        // Takes the place of the prefab from the constructor. The layout is built when the load
        // ends, so the error comes out of Run and not out of Open.
        Resources.AddPrefab("page", () => throw new KeyNotFoundException());
        Open();
        Assert.Contains("'page'", Assert.Throws<ModuleException>(() => Run()).Message);
    }

    private void Open(bool pausesCovered = false) => m_Screens.Open("page", "Pages", 0, pausesCovered, null);

    /// <summary>
    /// Two frames more than the pool keeps a screen, so that the limit has surely passed. The cast
    /// applies to PoolSeconds alone and drops any fraction before the multiplication.
    /// </summary>
    private void RunPastThePoolsTime() => Run((int)ScreenModule.PoolSeconds * Time.FramesPerSecond + 2);

    private sealed class Page : ScreenLogic
    {
        public List<string> Calls { get; } = [];

        protected override void OnInit(object? userData) => Calls.Add("init");

        protected override void OnOpen(object? userData) => Calls.Add("open");

        protected override void OnClose() => Calls.Add("close");

        protected override void OnCover() => Calls.Add("cover");

        protected override void OnReveal() => Calls.Add("reveal");

        protected override void OnPause() => Calls.Add("pause");

        protected override void OnResume() => Calls.Add("resume");
    }
}
