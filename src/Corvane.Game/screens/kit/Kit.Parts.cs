namespace Corvane;

// Small arrangements that several screens share.
public static partial class Kit
{
    private static readonly Color s_IdleTabText = Color.Parse("#D4D4D4");

    public static Button Tab(string caption, Action onClick, float width) => Button(caption, Tone.Quiet, onClick, width, 72);

    /// <summary>Lights one of a row of tabs.</summary>
    public static void SelectTab(IReadOnlyList<Button> tabs, int selected)
    {
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Node.Get<Image>().SetPicture(index == selected ? "Equip/toggle_red" : "Equip/toggle_blue");
            tab.Node["text"].Get<Label>().Color = index == selected ? Color.White : s_IdleTabText;
        }
    }

    /// <summary>A rimmed hollow that an item can be put into.</summary>
    public static Image Slot(float side) => Well(side, side).With(Surface("Kit/ring", side, side).Tinted(Palette.Dusk));

    /// <summary>What takes the place of a button once its offer is taken.</summary>
    public static Image DoneMark(string caption, float width) => Pill(width, 52, Palette.Dusk).With(
        Picture("Kit/check", 34).Tinted(Palette.Leaf).At(24 - width / 2, 0),
        Text(caption, width - 50, 22).At(17, 1));

    /// <summary>What a list shows while it has nothing in it.</summary>
    public static Node EmptyNotice(string picture, string text) => Group("empty",
        Picture(picture, 110).Tinted(Palette.Mist.WithAlpha(0.7f)).At(0, 60),
        Text(text, 480, 26).Wrapped(110).Tinted(Palette.Mist).Aligned(Alignment.Top).At(0, -70));
}
