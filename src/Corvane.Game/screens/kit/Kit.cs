namespace Corvane;

/// <summary>
/// What every layout is made of. Places count from the parent's centre, y up: a screen reaches from (-360, -640) to (360, 640).
/// A text that is a dictionary key is translated by its screen.
/// </summary>
public static partial class Kit
{
    /// <summary>A screen's root, or any node that fills its parent.</summary>
    public static Node Screen(params IEnumerable<Node> children) => new Node().Stretched().With(children);

    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).With(children);

    /// <summary>A panel over a shade, with a ribbon across its top edge and, if it has a way to close, a cross on its corner.</summary>
    public static Node Dialog(string title, Vector2 size, Action? onClose, params IEnumerable<Node> children)
    {
        var top = size.Y / 2;
        var dialog = Screen(Shade(), Panel(size.X, size.Y), Ribbon(title, size.X - 110).At(0, top + 4)).With(children);
        return onClose is null ? dialog : dialog.With(CloseButton(onClose).At(size.X / 2 - 22, top - 18));
    }

    /// <summary>Darkens what lies behind and keeps the pointer from it.</summary>
    public static Image Shade(float opacity = 0.8f) => Fill(Palette.Outline.WithAlpha(opacity)).Named("shade").Blocking();

    /// <summary>The evening sky behind a full page.</summary>
    public static Image Backdrop() => Picture("Kit/dusk").Named("backdrop").Stretched().Blocking();

    /// <summary>A flat colour over the whole parent.</summary>
    public static Image Fill(Color color) => Surface("Kit/solid", 0, 0).Tinted(color).Stretched();

    /// <summary>A picture at the size it was drawn.</summary>
    public static Image Picture(string name)
    {
        var image = new Node("Image").Add(new Image { Sprite = Pictures.Load(name) });
        image.SetNativeSize();
        return image;
    }

    /// <summary>A picture fitted into a square.</summary>
    public static Image Picture(string name, float size)
    {
        var image = Icon(size).Named("Image");
        image.Sprite = Pictures.Load(name);
        return image;
    }

    /// <summary>An empty square, for a picture that the screen chooses later.</summary>
    public static Image Icon(float size) => new Node("icon").Add(new Image { PreserveAspect = true }).Sized(size, size);

    /// <summary>A picture whose borders keep their size.</summary>
    public static Image Surface(string name, float width, float height) =>
        new Node("bg").Add(new Image { Sprite = Pictures.Load(name), Mode = ImageMode.Sliced }).Sized(width, height);

    /// <summary>The dark, rimmed body of a dialog.</summary>
    public static Image Panel(float width, float height) => Surface("Kit/panel", width, height).Named("panel").Blocking();

    /// <summary>A hollow in a panel, for lists and slots.</summary>
    public static Image Well(float width, float height) => Surface("Kit/well", width, height);

    /// <summary>A light card; write on it with <see cref="Ink"/>.</summary>
    public static Image Card(float width, float height) => Surface("Kit/card", width, height);

    /// <summary>An outlined block with a lip, in any colour.</summary>
    public static Image Tile(float width, float height, Color color) => Surface("Kit/tile", width, height).Tinted(color);

    /// <summary>A rounded patch without an outline; dark unless told otherwise.</summary>
    public static Image Pill(float width, float height, Color? color = null) =>
        Surface("Kit/round", width, height).Tinted(color ?? Palette.Outline);

    /// <summary>An outlined badge for a level or a short word.</summary>
    public static Image Tag(float width, Color color) => Surface("Kit/tag", width, 40).Tinted(color);

    /// <summary>A ribbon with its child "title".</summary>
    public static Image Ribbon(string title, float width = 620, Tone tone = Tone.Danger) =>
        Surface($"Kit/ribbon_{NameOf(tone)}", width, 112).Named("ribbon").With(Text(title, width - 150, 44).Named("title").At(0, 10));

    /// <summary>A track with a fill that grows from the left.</summary>
    public static Image Bar(float width, float height, Color color, out Image fill)
    {
        fill = Surface("Kit/bar_fill", width - 8, height - 8).Named("fill").Tinted(color);
        fill.Mode = ImageMode.FilledHorizontal;
        return Pill(width, height).Named("bar").With(fill);
    }

    /// <summary>The badge that says there is something to collect. Hidden at first.</summary>
    public static Image RedDot() => Picture("Kit/red_dot").Named("red").Pulsing(0.12f).Hidden();

    public static Image Glow(float size, Color color) => Picture("Kit/glow", size).Named("glow").Tinted(color);

    /// <summary>Turning beams of light behind a prize.</summary>
    public static Image Rays(float size, Color color) => Picture("Kit/rays", size).Named("rays").Tinted(color).Spinning(-14);

    public static SkeletonGraphic Skeleton(float width, float height) => new Node("skeleton").Add<SkeletonGraphic>().Sized(width, height);

    private static string NameOf(Tone tone) => tone.ToString().ToLowerInvariant();
}
