/*
 * Builds two scenes in one screen, the view of a new chapter with its unlocks and the ending with
 * all castles in a ring. Both put a ribbon in the same place, so they are meant to be seen one at
 * a time, and each has its own field for switching it. The rays and the closing button serve both.
 */
namespace Corvane;

public sealed partial class NewChapterForm
{
    /// <summary>
    /// Three slots take 3 * 204 = 612 and so fit the unlock row's width of 620.
    /// </summary>
    private static readonly Vector2 s_Slot = new(204, 170);

    protected override Node Layout() => Kit.Screen(
        Kit.Shade(1),
        Kit.Rays(860, Palette.Gold.WithAlpha(0.4f)).At(0, 150),
        m_NewNode = NewChapter(),
        m_OldChapterNode = Ending(),
        Kit.Button("Common.OK", Tone.Primary, OnClickClose).Named("btn_close").At(0, -530));

    private Node NewChapter() => Kit.Group("new",
        Kit.Ribbon("NewChapter.Title", 600, Tone.Primary).At(0, 520),
        m_Castle = Kit.Skeleton(410, 534).At(0, 190),
        m_TxtChapter = Kit.Text("", 660, 46).Named("title").At(0, -106),
        Kit.Text("NewChapter.Body", 660, 25).Tinted(Palette.Mist).At(0, -160),
        m_UnlockNode = Kit.Panel(660, 256).Named("unlocks").At(0, -328).With(
            Kit.Text("NewChapter.Unlocks", 560, 26).Tinted(Palette.Gold).At(0, 92),
            m_UnlockRow = Kit.Row(0, m_UnlockMagic = Slots("skill"), m_UnlockPotion = Slots("potion")).Sized(620, s_Slot.Y).At(0, -24)));

    private Node Ending() => Kit.Group("ending",
        Kit.Ribbon("NewChapter.AllLit", 640, Tone.Primary).At(0, 520),
        Kit.Group("castles", Chapters.Numbers.Select(CastleOnRing)).At(0, 110),
        Kit.Picture("Guide/apprentice", 230).At(0, 110).Bobbing(6),
        m_TxtChapter_3 = Kit.Text("", 620, 30).Wrapped(170).At(0, -355));

    private static Node CastleOnRing(int number)
    {
        // Chapter 1 has angle 0 and stands at the top, (0, 250). Higher numbers follow clockwise,
        // a quarter turn being (260, 0).
        var (sin, cos) = MathF.SinCos((number - 1) * MathF.Tau / Const.MaxChapter);
        return Kit.Group("isle", Kit.Glow(200, Palette.Violet), Kit.Skeleton(150, 196)).At(sin * 260, cos * 250);
    }

    /// <summary>
    /// The places count from 1, which gives names such as skill_item_1 and potion_item_1.
    /// </summary>
    private static Node Slots(string kind) => Kit.Group(kind, Kit.Row(0, Enumerable.Range(1, SlotsPerKind).Select(place =>
        Kit.Group($"{kind}_item_{place}", Kit.Icon(100).At(0, 34), Kit.Text("", 194, 24).Named("desc").At(0, -42))
            .Sized(s_Slot.X, s_Slot.Y))));
}
