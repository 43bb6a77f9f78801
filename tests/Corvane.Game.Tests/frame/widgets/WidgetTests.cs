/*
 * Drives the interface widgets in a bare World, without starting the game. Each test hangs a
 * widget under m_Screen, feeds pointer input to the world and calls Run to advance a fixed number
 * of frames, since scrolling, typing and button timing move on with the frames. The expected
 * numbers follow from the sizes set up in the test or in Table.
 */
namespace Corvane.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly World m_World = new();
    private readonly Node m_Screen;

    // Without a camera the view is the world, so the screen's middle is the pointer's (0, 0).
    public WidgetTests() => m_Screen = m_World.Root.AddChild(new()).Add<Canvas>();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ATableRecyclesRowByRowAndReportsTheRowThatACellShowsNow()
    {
        var (table, filled, clicked) = (Table(), new List<int>(), -1);
        table.OnCellFill((_, row) => filled.Add(row));
        table.OnCellClick((_, row) => clicked = row);
        table.Reload(20);

        // Six cells serve the 500-high view: five rows and one more. Offset 300 adds rows 6 to 8,
        // 100 brings back 2 and 1, and 9999 is held at 2000 - 500 = 1500, filling 7 to 19 one by
        // one on the way.
        foreach (var offset in new[] { 300, 100, 9999 })
        {
            table.Node.Get<ScrollView>().Offset = offset;
            Run(1);
        }

        // The view's top is at 250, so this point lies 450 below it, at 1950 in the content: row
        // 19.
        m_World.Input.Tap(new(0, -200));
        Run(1);
        Assert.Equal([.. Enumerable.Range(0, 9), 2, 1, .. Enumerable.Range(7, 13)], filled);
        Assert.Equal((6, 19), (table.content.Children.Count, clicked));

        table.Reload(0);
        Run(1);
        Assert.Equal((0, 0), (table.content.Children.Count, table.content.Size.Y));
    }

    [Fact]
    public void ATablesRowsSlideInOneAfterAnother()
    {
        var table = Table();
        table.Reload(5, animation: true);

        Run(29);
        // After 29 frames the last row still waits one table width to the left; seven frames later
        // it has arrived.
        Assert.Equal(-400, table.content["4"].AnchoredPosition.X);
        Run(7);
        Assert.Equal(0, table.content["4"].AnchoredPosition.X);
    }

    /// <summary>
    /// Pages of 280 with a gap of 20 lie 300 apart, so the turning point is 150: exactly there page
    /// 2 stays, and one unit more goes to 3. Long drags stop at the first or last page.
    /// </summary>
    [Theory]
    [InlineData(-149, 2)]
    [InlineData(-150, 2)]
    [InlineData(-151, 3)]
    [InlineData(-5000, 4)]
    [InlineData(5000, 0)]
    public void ACarouselSnapsToTheNearestPage(float drag, int page)
    {
        var scroll = ScrollView.Create("pages", new(500, 300), Axis.Horizontal);
        scroll.Content.Add(new StackLayout { Spacing = 20, FitToContent = true });
        var pages = scroll.Content.With(Enumerable.Range(0, 5).Select(_ => new Node { SizeDelta = new(280) })).Children;
        var selected = new List<int>();
        var carousel = scroll.Node.Add(new PageView { OnSelectedPage = selected.Add });
        m_Screen.AddChild(carousel);
        carousel.ScrollToIdx(2);

        m_World.Input.PointerDown(default);
        // The pointer goes up at the far end without a move in between, so the whole drag arrives
        // in one step.
        m_World.Input.PointerUp(new(drag, 0));
        Run(1);
        Assert.All(pages, each => Assert.InRange(each.LocalScale.X, 0.9f, 1));
        Run(40);

        // One report for the whole gesture; the ScrollToIdx before it adds none.
        Assert.Equal([page], selected);
        Assert.Equal(0, pages[page].Position.X, 0.01f);
        Assert.Equal(pages.Select((_, i) => i == page ? 1 : 0.9f), pages.Select(each => each.LocalScale.X));
    }

    /// <summary>
    /// A wider fade range takes longer, as the last letter must still fade in after its turn has
    /// come. The colour tags are not typed: "magic" has letters 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(10, 42)]
    [InlineData(0, 13)]
    public void ATypewriterTakesItsTimeAndEndsOpaque(byte fadeRange, int steps)
    {
        var label = m_Screen.AddChild(new()).Add<Label>();
        var typewriter = label.Node.Add(new TypewriterEffect { FadeRange = fadeRange });
        typewriter.OutputText("<color=#ffffff>magic</color>");

        Run(6);
        Assert.True(label.GetCharacterAlpha(1) > 0 && label.GetCharacterAlpha(3) == 0);
        // With the 6 frames before, this stops one short of the total: 6 + 35 = 41 of 42, or 6 + 6
        // = 12 of 13. The next frame must complete it.
        Run(steps - 7);
        Assert.True(typewriter.IsTyping());
        Run(1);
        Assert.Equal((TypewriterState.Completed, 1), (typewriter.State, label.GetCharacterAlpha(4)));
    }

    [Fact]
    public void EveryOutputOfATypewriterEndsExactlyOnce()
    {
        var typewriter = m_Screen.AddChild(new()).Add<Label>().Node.Add<TypewriterEffect>();
        var ends = new List<string>();
        void Type(string text) => typewriter.OutputText(text, state => ends.Add($"{text} {state}"));

        Type("replaced");
        Type("skipped");
        typewriter.CompleteOutput();
        Type("");
        Type("hidden");
        typewriter.Node.SetActive(false);
        Type("unseen");
        // Long enough for a stray second ending to show up in the list.
        Run(120);

        // A new text or hiding the node interrupts the running one. An empty text completes at
        // once, hence the entry with a leading space, and a text given to a hidden node still
        // completes.
        Assert.Equal(["replaced Interrupted", "skipped Completed", " Completed", "hidden Interrupted", "unseen Completed"], ends);
    }

    /// <summary>
    /// Three quick presses give one double click and no single ones, so the first click is held
    /// back until a second can no longer follow. A long hold repeats its press and gives no click
    /// on release.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "click")]
    [InlineData(3, 5, "double")]
    [InlineData(1, 150, "press press")]
    public void AButtonTellsClicksFromDoubleClicksAndLongPresses(int presses, int framesHeld, string expected)
    {
        var button = m_Screen.AddChild(new() { SizeDelta = new(100) }).Add<ButtonExtension>();
        var heard = new List<string>();
        button.onClick += () => heard.Add("click");
        button.onDoubleClick += () => heard.Add("double");
        button.onPress += () => heard.Add("press");

        for (var i = 0; i < presses; i++)
        {
            m_World.Input.PointerDown(default);
            Run(framesHeld);
            m_World.Input.PointerUp(default);
        }

        Run(40);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// 1600 is cut to 1024 and the width shrinks with it: 720 * 1024 / 1600 = 460.8, rounded down
    /// to 460. A screen already below the cap is unchanged.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 460, 1024)]
    [InlineData(600, 800, 600, 800)]
    public void TheResolutionIsCappedInHeight(int width, int height, int cappedWidth, int cappedHeight) =>
        Assert.Equal((cappedWidth, cappedHeight), SetupResolution.For(new(width, height)));

    private UITableView Table()
    {
        var table = m_Screen.AddChild(ScrollView.Create("table", new(400, 500))).Add<UITableView>();
        table.SetModel(() => new Node { SizeDelta = new(400, 100) }.Add<Button>());
        return table;
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++) m_World.RunFrame();
    }
}
