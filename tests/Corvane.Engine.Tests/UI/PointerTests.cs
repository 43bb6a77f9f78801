/*
 * Checks how pointer, wheel, key and text input reach buttons, scroll views, lists, dropdowns,
 * toggles, text fields and joysticks. Tests feed events to Input at points measured from the
 * middle of the view, then run frames so the controls can respond. Buttons from CountingButton add
 * to one shared click counter, which also shows when a click went astray. Later siblings lie above
 * earlier ones, so the order in which nodes are created matters.
 */
namespace Corvane.Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    private int m_Clicks;

    /// <summary>
    /// The tap at (30, 30) hits the button, which reaches 50 units from the middle, but misses its
    /// holder, which reaches only 10. That is why a mask on the holder cuts the button off there.
    /// The cover is created after the holder and so lies over it, unless the holder's own canvas
    /// sorts higher.
    /// </summary>
    [Theory]
    [InlineData("plain", 1)]
    [InlineData("under a picture", 1)]
    [InlineData("under a blocker", 0)]
    [InlineData("under a blocker that lets input through", 1)]
    [InlineData("under a blocker, on a higher canvas", 1)]
    [InlineData("under a blocker with a hole", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("in a locked group", 0)]
    [InlineData("outside its mask", 0)]
    [InlineData("scaled to nothing", 0)]
    public void ATapClicksOnlyWhatItCanReach(string situation, int clicks)
    {
        var holder = Box(20, 20);
        var button = CountingButton(holder);
        var cover = Box(300, 300).Add(situation.EndsWith("hole") ? new Holed() : new Graphic());
        cover.CatchesInput = situation.Contains("blocker");
        cover.Node.Add(new CanvasGroup { BlocksInput = !situation.EndsWith("through") });
        holder.Add(new Canvas { SortingOrder = 1, Enabled = situation.EndsWith("higher canvas") });
        holder.Add(new Mask { Enabled = situation == "outside its mask" });
        Screen.Add(new CanvasGroup { Interactable = situation != "in a locked group" });
        button.Interactable = situation != "not interactable";
        if (situation == "scaled to nothing") holder.LocalScale = default;

        Tap(At(30, 30));

        Assert.Equal(clicks, m_Clicks);
    }

    /// <summary>
    /// The second press ends on the button, but losing focus in between has already cancelled it.
    /// Losing focus twice is reported once.
    /// </summary>
    [Fact]
    public void APressIsNoClickWhenItEndsElsewhereOrTheFocusIsLost()
    {
        CountingButton(Screen);
        var focus = new List<bool>();
        World.FocusChanged += focus.Add;

        Input.PointerDown(At(0, 0));
        Input.PointerUp(At(200, 0));
        Input.PointerDown(At(0, 0));
        Input.Focus(false);
        Input.Focus(false);
        Input.Focus(true);
        Input.PointerUp(At(0, 0));
        Run(1);

        Assert.Equal(0, m_Clicks);
        Assert.Equal([false, true], focus);
    }

    [Fact]
    public void ADragFromAButtonScrollsAndCoastsWithoutAClick()
    {
        // The button fills the content, so every press lands on it and only the dragging can
        // prevent a click.
        var scroll = Scroller(contentHeight: 3000);
        CountingButton(scroll.Content).Node.Size = new(400, 3000);

        Input.PointerDown(At(0, 0));
        for (var y = 20; y <= 100; y += 20)
        {
            Input.PointerMove(At(0, y));
            Run(1);
        }

        // The content has followed the pointer for its full 100 units, with nothing lost to
        // recognising the drag.
        Assert.Equal(100, scroll.Offset, 0.1f);
        Input.PointerUp(At(0, 100));
        Run(200);
        // After release the speed of 20 units a frame carries on and fades out.
        Assert.InRange(scroll.Offset, 300, 600);
        Assert.Equal(0, m_Clicks);

        // A plain tap afterwards must still click, so the drag leaves nothing blocked.
        Tap(At(0, 0));
        Assert.Equal(1, m_Clicks);
    }

    /// <summary>
    /// The furthest offset is content less viewport, 1000 - 400 = 600. Content shorter than the
    /// viewport allows only 0.
    /// </summary>
    [Fact]
    public void TheWheelStopsAtTheEndAndShrunkContentComesBack()
    {
        var scroll = Scroller(contentHeight: 1000);
        Input.Wheel(At(0, 0), -50);
        Run(30);
        Assert.Equal(600, scroll.Offset, 0.1f);

        scroll.Content.Size = new(400, 100);
        Run(1);
        Assert.Equal(0, scroll.Offset, 0.1f);
    }

    /// <summary>
    /// Indices start at 1. With three columns, 1000 = 333 * 3 + 1, so the last cell is alone in the
    /// first column and a hit beside it finds the scroll view itself.
    /// </summary>
    [Fact]
    public void AListShowsTheRightIndicesInAFewCells()
    {
        var scroll = Scroller(contentHeight: 0);
        var list = scroll.Node.Add(new ListView { CreateCell = () => new Node
        {
            SizeDelta = new(100) }.Add<Button>(), CellSize = new(100), Columns = 3,
        });
        list.Fill = (cell, index) => cell.Name = $"{index}";
        list.Show(1000);
        Assert.Equal("1", Input.HitTest(At(-100, 150))?.Name);

        scroll.Offset = float.MaxValue;
        Run(1);
        Assert.Equal("1000", Input.HitTest(At(-100, -150))?.Name);
        Assert.Same(scroll.Node, Input.HitTest(At(0, -150)));
        // Four rows fit into 400 units and a fifth covers partly scrolled ones: 5 * 3 = 15 cells
        // for 1000 entries.
        Assert.Equal(15, scroll.Content.Children.Count);

        // The kept position is far beyond two entries, so the list has to return to the top.
        // Surplus cells are deactivated.
        list.Show(2, keepPosition: true);
        Assert.Equal("2", Input.HitTest(At(0, 150))?.Name);
        Assert.Equal(2, scroll.Content.Children.Count(cell => cell.IsActive));
    }

    /// <summary>
    /// The open list spans y from -40 to -160, with the second item centred on -130. The counting
    /// button lies there too and was added later, so the open list has to come before it.
    /// </summary>
    [Fact]
    public void ADropdownOpensOverItsNeighboursAndClosesOnAChoiceOrBesideIt()
    {
        var node = Box(200, 60);
        var list = Box(200, 0, node).Add(new StackLayout { Axis = Axis.Vertical, FitToContent = true }).Node;
        list.AnchoredPosition = new(0, -100);
        var dropdown = node.Add(new Dropdown
        {
            Caption = node.Add<Label>(), List = list, CreateItem = (_, _) => new() { SizeDelta = new(200, 60) },
        });
        dropdown.AddOptions("one", "two");
        CountingButton(Screen).Node.AnchoredPosition = new(0, -130);

        Tap(At(0, 0));
        Tap(At(0, -130));
        Assert.Equal((1, "two", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));

        Tap(At(0, 0));
        // This point is below the list but still on the button: the tap only closes the list, and
        // neither the choice nor the click count changes.
        Tap(At(0, -175));
        Assert.Equal((1, false, 0), (dropdown.Value, dropdown.IsOpen, m_Clicks));
    }

    [Fact]
    public void GroupedTogglesKeepExactlyOneOn()
    {
        var (left, right) = (Box(100, 100).Add(new Toggle { IsOn = true }), Box(100, 100).Add<Toggle>());
        right.Node.AnchoredPosition = new(200, 0);
        Toggle.Group(left, right);

        Tap(At(200, 0));
        // Tapping the toggle that is already on must not leave the group with none.
        Tap(At(200, 0));

        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    /// <summary>
    /// Typing before the field has focus is ignored, and line breaks and direction overrides are
    /// dropped. Text being composed shows in the label only, and Backspace leaves the finished text
    /// alone meanwhile.
    /// </summary>
    [Fact]
    public void ATextFieldTakesWholeCharactersUpToItsLength()
    {
        var field = Box(300, 60).Add(new TextField { Label = Box(300, 60).Add<Label>(), MaxLength = 4 });
        Input.Type("early");
        Input.Tap(At(0, 0));
        Input.Type("a\n\u202e𠮷");
        Input.Compose("ni");
        Input.KeyDown(Key.Backspace);
        Run(1);
        Assert.Equal(("a𠮷", "a𠮷ni"), (field.Text, field.Label.Text));
        Assert.NotNull(Input.TextArea);

        // Two of the four places are taken, since a surrogate pair counts as one, so the third
        // character is refused. Two steps left put the caret behind the pair, which Backspace
        // removes whole.
        Input.Type("你好吗");
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace }) Input.KeyDown(key);
        Tap(At(0, 300));
        Assert.Equal("a你好", field.Text);
        Assert.Null(Input.TextArea);
    }

    /// <summary>
    /// Joiners, the Mongolian vowel separator and the tag characters of a flag stay, while
    /// zero-width spaces, direction isolates and control characters go. The four Backspaces remove
    /// the joined emoji, a space, the flag and another space.
    /// </summary>
    [Fact]
    public void ATextFieldKeepsTheCharactersThatShapeTheirNeighboursButNoOtherFormatCharacter()
    {
        var field = Box(300, 60).Add(new TextField { Label = Box(300, 60).Add<Label>() });
        Input.Tap(At(0, 0));
        Input.Type("\u1830\u1820\u1837\u180E\u1820\u2060 \u0DC1\u0DCA\u200D\u0DBB \u200B\u2066\u0007\uFEFF\U0001F3F4\U000E0067\U000E0062\U000E007F \U0001F468\u200D\U0001F469");
        Run(1);
        Assert.Equal("\u1830\u1820\u1837\u180E\u1820 \u0DC1\u0DCA\u200D\u0DBB \U0001F3F4\U000E0067\U000E0062\U000E007F \U0001F468\u200D\U0001F469", field.Text);

        // A joined emoji and a flag go back as one character each.
        for (var i = 0; i < 4; i++) Input.KeyDown(Key.Backspace);
        Run(1);
        Assert.Equal("\u1830\u1820\u1837\u180E\u1820 \u0DC1\u0DCA\u200D\u0DBB", field.Text);
    }

    /// <summary>
    /// The ring's radius is 100. Fixed measures from its centre, so (50, 50) gives (0.5, 0.5);
    /// Floating first moves the ring to the press at (50, 0), leaving (0, 0.5). The held key counts
    /// only once the pointer is up, and losing focus releases it.
    /// </summary>
    [Theory]
    [InlineData(JoystickMode.Fixed, 0.5f, 0.5f)]
    [InlineData(JoystickMode.Floating, 0, 0.5f)]
    public void AJoystickFollowsThePointerThenTheKeysAndRestsWithoutFocus(JoystickMode mode, float x, float y)
    {
        var node = Box(720, 720);
        var ring = Box(200, 200, node);
        var stick = node.Add(new Joystick { Ring = ring, Knob = Box(50, 50, ring), Mode = mode });

        Input.KeyDown(Key.A);
        Input.PointerDown(At(50, 0));
        Input.PointerMove(At(50, 50));
        Run(1);
        AssertNear(new(x, y), stick.Direction);

        Input.PointerUp(At(50, 50));
        Run(1);
        Assert.Equal((-Vector2.UnitX, Vector2.Zero), (stick.Direction, ring.AnchoredPosition));

        Input.Focus(false);
        Run(1);
        Assert.Equal(default, stick.Direction);
    }

    private Button CountingButton(Node parent)
    {
        var button = Box(100, 100, parent).Add<Button>();
        button.Clicked += () => m_Clicks++;
        return button;
    }

    /// <summary>
    /// The viewport is 400 units high, so the offset can reach contentHeight - 400.
    /// </summary>
    private ScrollView Scroller(float contentHeight)
    {
        var scroll = ScrollView.Create("scroll", new(400, 400));
        scroll.Content.Size = new(400, contentHeight);
        Screen.AddChild(scroll);
        return scroll;
    }

    private sealed class Holed : Graphic
    {
        /// <summary>
        /// Points within 50 units of the centre fall through; the tap at (30, 30) is about 42 away.
        /// </summary>
        protected override bool Covers(Vector2 worldPoint) => Node.ToLocal(worldPoint).Length() > 50;
    }
}
