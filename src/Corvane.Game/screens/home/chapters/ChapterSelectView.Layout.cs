/*
 * Builds the chapter carousel with its title, dots and buttons. Pages and dots are both made from
 * Chapters.Numbers in order, so index 0 stands for chapter 1 in each, and the code behind relies
 * on that.
 */
namespace Corvane;

public sealed partial class ChapterSelectView
{
    public static ChapterSelectView Create()
    {
        // Layout fills the component's fields and returns the screen, to which the component is
        // then added.
        var view = new ChapterSelectView();
        return view.Layout().Named("chapter_select").Add(view);
    }

    /// <summary>
    /// The enter button and the locked text share one spot; OnChapterSelected shows one and hides
    /// the other.
    /// </summary>
    private Node Layout() => Kit.Screen(
        Scenery.Evening(),
        Kit.Ribbon("Chapters.Choose", 520, Tone.Plain).At(0, 556),
        m_TxtChapterTitle = Kit.Text("", 660, 46).Named("title").At(0, 440),
        m_TxtChapterProgress = Kit.Text("", 600, 28).Named("progress").At(0, 382),
        m_PageView = Carousel().At(0, 10),
        m_Dots = Kit.Row(16, Chapters.Numbers.Select(_ => Kit.Picture("Kit/disc", 20).Node)).Sized(400, 20).At(0, -350),
        m_BtnEnter = Kit.Button("Chapters.Enter", Tone.Primary, OnClickEnter, 320, 112).Named("btn_enter").At(0, -460),
        m_TxtLocked = Kit.Text("TID_DIFFICULTY_LOCKED", 560, 28).Wrapped(100).Tinted(Palette.Mist).At(0, -460),
        Kit.CloseButton(OnClickClose).At(308, 588));

    private PageView Carousel()
    {
        var scroll = ScrollView.Create("pages", new(720, 680), Axis.Horizontal);
        m_Pages = scroll.Content.With(Chapters.Numbers.Select(Page));
        m_Pages.Add(new StackLayout { Axis = Axis.Horizontal, FitToContent = true });
        return scroll.Node.Add(new PageView { ToCenterTime = 0.3f, UnCenterScale = 0.75f, OnSelectedPage = OnChapterSelected });
    }

    /// <summary>
    /// OnRefresh finds the page, its castle and its lock by name, so a renamed node breaks it.
    /// </summary>
    private static Node Page(int number) =>
        Kit.Group($"chapter_{number}", Kit.Skeleton(490, 640), Kit.Picture("Kit/lock", 150).Named("lock")).Sized(400, 660);
}
