namespace Corvane;

// Buttons play the button sound themselves, so that no handler has to.
public static partial class Kit
{
    /// <summary>A button with its caption at "text".</summary>
    public static Button Button(string caption, Tone tone, Action onClick, float width = 250, float height = 92, bool silent = false) =>
        Face(tone, width, height).With(Text(caption, width - 32, CaptionSize(height)).At(0, 4)).Tappable(onClick, silent);

    /// <summary>A button with a picture at "layout/Image" before its caption at "layout/text".</summary>
    public static Button Button(string picture, string caption, Tone tone, Action onClick, float width = 280, float height = 92)
    {
        var content = Row(8, Picture(picture, Math.Min(52, height - 24)), Text(caption, 0, CaptionSize(height))).Sized(width - 28, height);
        content.FitLabels = true;
        return Face(tone, width, height).With(content.At(0, 4)).Tappable(onClick);
    }

    /// <summary>The button of a <see cref="VideoOffer"/>.</summary>
    public static Button VideoButton(string caption, Action onClick, float width = 280, float height = 92) =>
        Button("Main/ico_tv", caption, Tone.Video, onClick, width, height);

    public static Button IconButton(string picture, Tone tone, Action onClick, float size = 76) =>
        Face(tone, size, size).With(Picture(picture, size * 0.6f).Named("icon").At(0, 3)).Tappable(onClick);

    public static Button CloseButton(Action onClick) => IconButton("Kit/close", Tone.Danger, onClick, 72).Named("btn_close");

    /// <summary>Makes a button of any picture, card or group that has a size.</summary>
    public static Button Tappable(this Node node, Action onClick, bool silent = false)
    {
        var button = node.Add<Button>();
        if (!silent) button.Clicked += PlayButtonSound;
        button.Clicked += onClick;
        return button;
    }

    public static Button Tappable(this Component look, Action onClick, bool silent = false) => look.Node.Tappable(onClick, silent);

    /// <summary>An invisible button over the whole parent.</summary>
    public static Button TapAnywhere(Action onClick, bool silent = false)
    {
        var button = Screen().Named("btn_anywhere").Tappable(onClick, silent);
        button.PressScale = 1;
        return button;
    }

    /// <summary>The active children side by side, centred.</summary>
    public static StackLayout Row(float spacing, params IEnumerable<Node> children) =>
        Group("layout", children).Add(new StackLayout { Axis = Axis.Horizontal, Spacing = spacing });

    /// <summary>The active children one below the other, centred.</summary>
    public static StackLayout Column(float spacing, params IEnumerable<Node> children) =>
        Group("layout", children).Add(new StackLayout { Axis = Axis.Vertical, Spacing = spacing });

    /// <summary>Rows of equal cells, each row centred.</summary>
    public static GridLayout Grid(int columns, Vector2 cell, float spacing = 12) =>
        Group("grid").Add(new GridLayout { Columns = columns, CellSize = cell, Spacing = new(spacing), AlignRows = true });

    /// <summary>A scrolling list that builds only the cells in view.</summary>
    public static ListView List(Vector2 size, int columns, Vector2 cell, Func<Node> createCell, float spacing = 12) =>
        ScrollView.Create("list", size).Node.Add(
            new ListView { Columns = columns, CellSize = cell, CreateCell = createCell, Spacing = new(spacing), Padding = spacing });

    public static void PlayButtonSound() => Utils.PlayUISound(SoundId.ButtonPressed, isLoop: false);

    private static Image Face(Tone tone, float width, float height) => Surface($"Kit/button_{NameOf(tone)}", width, height).Named("button");

    private static float CaptionSize(float height) => MathF.Round(height * 0.37f);
}
