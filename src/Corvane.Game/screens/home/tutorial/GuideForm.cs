/*
 * Plays the tutorial as a loop: DoNextGuide looks up the row of the current step, Play shows it as
 * a dialog, a forced press or a passing hint, and Advance moves the step on and fires the event
 * again. A missing row, a missing target, the skip button or the end of a hint leads to
 * CloseAllNodes, which finishes the guide. HideAll comes before each step and stops the routine of
 * the last one.
 */
using System.Collections;

namespace Corvane;

/// <summary>The overlay that plays the tutorial's steps over the real screens. Between steps it is unseen and catches nothing.</summary>
public sealed partial class GuideForm : UGuiForm
{
    private const int PlayerSide = 1;

    private GuideMask m_GuideMask = null!;
    private GuideHand m_GuideFinger = null!;
    private Node m_GuideDialog = null!;
    private Node m_BtnCover = null!;
    private Image m_GuideCharacter1 = null!;
    private Image m_GuideCharacter2 = null!;
    private TypewriterEffect m_DescWriter = null!;

    // A routine, not a tween: a wait that was killed with the other tweens would leave the cover up for good.
    private Routine? m_Step;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsLocked = true;
        HideAll();
    }

    protected override void SubscribeEventListener() => Listen(GameEventId.DoNextGuide, OnDoNextGuide);

    /// <summary>
    /// An empty name hides the portrait; a character who only listens stays in view at half
    /// strength.
    /// </summary>
    private static void ShowSpeaker(Image portrait, string name, bool isSpeaking)
    {
        portrait.Tinted(Color.White.WithAlpha(isSpeaking ? 1 : 0.5f)).SetActive(name.Length > 0);
        if (name.Length > 0) portrait.SetPicture($"Guide/{name}", nativeSize: true);
    }

    private void OnDoNextGuide()
    {
        HideAll();
        if (Tables.Row<DRGuide>(GuideUtils.GetGuideStep()) is { } step) m_Step = StartRoutine(Play(step));
        else CloseAllNodes();
    }

    private IEnumerator Play(DRGuide step)
    {
        // Even a wait of no time would cost a frame, and the screen would blink between two lines of a talk.
        if (step.PauseTime > 0)
        {
            m_BtnCover.SetActive(true);
            yield return Wait.RealSeconds(step.PauseTime);
            m_BtnCover.SetActive(false);
        }

        var isForced = step.MustClick.Length > 0;
        // A dialog wins over any target. Without one, a step with MustClick gets the mask and
        // waits for the press, and any other gets the hand on UnmustClick for a limited time.
        if (step.DialogPosition != 0) ShowDialog(step);
        else if (GuideUtils.FindTarget(step.GuideForm, isForced ? step.MustClick : step.UnmustClick) is not { } target) CloseAllNodes();
        else if (isForced) m_GuideMask.Play(target, step.MaskType, Advance);
        else
        {
            // A press only hides the hand. The wait below still runs its course, and the guide is
            // then finished, not advanced.
            m_GuideFinger.PointAt(target, stroke: 0.3f, () => m_GuideFinger.SetActive(false));
            yield return Wait.RealSeconds(step.UnmustDuration);
            CloseAllNodes();
        }
    }

    private void ShowDialog(DRGuide step)
    {
        var isPlayer = step.DialogPosition == PlayerSide;
        m_GuideDialog.SetActive(true);
        ShowSpeaker(m_GuideCharacter1, step.DialogChar1, isPlayer);
        ShowSpeaker(m_GuideCharacter2, step.DialogChar2, !isPlayer);

        var box = m_GuideDialog["Content/bg"];
        box.Get<Image>().SetPicture(isPlayer ? "Guide/guide_play_btm" : "Guide/guide_npc_btm");
        box["bg_name_1"].SetActive(isPlayer);
        box["bg_name_2"].SetActive(!isPlayer);
        box[$"bg_name_{(isPlayer ? 1 : 2)}/name"].Get<Label>().Text = step.DialogName.Localized();

        var text = step.DialogText.Localized();
        // The rate is characters over duration: 60 characters over 2 give 30. The bounds keep a
        // short text from getting a rate of 0 and a long one from overflowing the byte.
        m_DescWriter.OutputText(text, (byte)Math.Clamp(text.Length / step.DialogTextDuration, 1, byte.MaxValue));
    }

    private void OnClickToCloseDialog()
    {
        // The first tap during typing completes the text; only a tap on the full text goes on.
        if (m_DescWriter.IsTyping()) m_DescWriter.CompleteOutput();
        else Advance();
    }

    private void Advance()
    {
        HideAll();
        // Has to come before the event, whose handler reads the step to play.
        GuideUtils.SetGuideStepToNext();
        GameEntry.Event.Fire(this, GameEventId.DoNextGuide);
    }

    private void CloseAllNodes()
    {
        HideAll();
        GuideUtils.FinishGuide();
    }

    private void HideAll()
    {
        // Without this, a wait left from the last step could end later and lift the cover or
        // finish the guide in the middle of the next one.
        m_Step?.Stop();
        m_GuideMask.Close();
        foreach (var part in (Node[])[m_GuideDialog, m_GuideFinger, m_BtnCover]) part.SetActive(false);
    }
}
