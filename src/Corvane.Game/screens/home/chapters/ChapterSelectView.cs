/*
 * Lets the player browse the chapters and choose an open one. OnRefresh must run when the view is
 * shown: it updates the castles and moves the carousel to the chosen chapter. Each page change
 * calls OnChapterSelected, which only alters the view's own m_CurrentChapter; the profile changes
 * in OnClickEnter, through Chapters.TryChoose.
 */
namespace Corvane;

/// <summary>The carousel of castles that the menu frame shows over itself. It only chooses; it starts nothing.</summary>
public sealed partial class ChapterSelectView : Component
{
    private const float ScrollDelay = 0.2f;

    private PageView m_PageView = null!;
    private Node m_Pages = null!;
    private Node m_Dots = null!;
    private Label m_TxtChapterTitle = null!;
    private Label m_TxtChapterProgress = null!;
    private Button m_BtnEnter = null!;
    private Label m_TxtLocked = null!;
    private int m_CurrentChapter;

    public void OnRefresh()
    {
        foreach (var number in Chapters.Numbers)
        {
            var page = m_Pages[$"chapter_{number}"];
            var castle = page["skeleton"].Get<SkeletonGraphic>();
            // One assignment sets both: a closed chapter gets a grey castle and a lock.
            page["lock"].SetActive(castle.Grey = !Chapters.IsOpen(number));
            castle.ShowCastle(number);
        }

        // Called directly, so that title, dots and button are right before the delayed scroll.
        OnChapterSelected(Chapters.Chosen - 1);

        // The carousel springs up as it jumps to its page, so that the jump is never seen.
        m_PageView.Node.PopIn(ScrollDelay);
        // Owned by this view, so Close can cancel it.
        Tween.Delay(ScrollDelay, ScrollToChosen, this);
    }

    private void OnChapterSelected(int index)
    {
        // Pages count from 0 and chapters from 1. The chapter may be a locked one.
        m_CurrentChapter = index + 1;
        m_BtnEnter.SetActive(Chapters.IsOpen(m_CurrentChapter));
        m_TxtLocked.SetActive(!Chapters.IsOpen(m_CurrentChapter));
        foreach (var (place, dot) in m_Dots.Children.Index()) dot.Get<Image>().Color = place == index ? Palette.Gold : Palette.Violet;

        if (Tables.Row<DRChapter>(m_CurrentChapter) is not { } chapter) return;
        m_TxtChapterTitle.Text = chapter.Title();
        // A locked chapter has a best round below 0, which is shown as 0.
        m_TxtChapterProgress.Text = "TID_MAIN_CHAPTER_STAGE".Localized(Math.Max(0, Chapters.BestRound(chapter.Id)), chapter.WaveRound);
    }

    private void OnClickEnter()
    {
        // A refused choice leaves the view open.
        if (Chapters.TryChoose(m_CurrentChapter, this)) Close();
    }

    private void OnClickClose()
    {
        // Brings the carousel back from a page that was only looked at.
        ScrollToChosen();
        Close();
    }

    private void ScrollToChosen() => m_PageView.ScrollToIdx(Chapters.Chosen - 1);

    private void Close()
    {
        // Otherwise a jump still waiting would run on the hidden view.
        Tween.KillOwnedBy(this);
        Node.SetActive(false);
    }
}
