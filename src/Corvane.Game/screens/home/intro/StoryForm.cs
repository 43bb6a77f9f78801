/*
 * Plays the intro as a chain of callbacks and routines. StartStory loads a scene, Uncover clears
 * the cover and starts the subtitles, OnLineEnd goes from line to line, and CoverAndGoOn covers
 * the scene and starts the one with the next id. A missing scene or line ends the story just as
 * the skip button does, through OnAllStoryEnd. Loads and typing can finish late, so their
 * callbacks first check IsClosing.
 */
using System.Collections;

namespace Corvane;

/// <summary>The intro: a chain of animated scenes, each uncovered, told in typed subtitles and covered again.</summary>
public sealed partial class StoryForm : UGuiForm
{
    private const int FirstScene = 1;
    /// <summary>
    /// This only slows the last covering. The story itself ends when no row has the next id.
    /// </summary>
    private const int FinalScene = 5;
    private const float FadeStepSeconds = 0.05f;
    private const float SlowFadeStep = 0.02f;

    /// <summary>The first scene clears so slowly that its subtitles start after this many steps.</summary>
    private const int StepsBeforeFirstLine = 10;

    private Node m_Root = null!;
    private SkeletonGraphic m_StoryGraphic = null!;
    private TypewriterEffect m_Typewriter = null!;
    private Label m_TxtSubtitle = null!;
    private Image m_Cover = null!;
    private int m_CurStoryId = FirstScene;
    private int m_CurStoryScriptId;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.ResMgr.UpdateMainFont();
        AdjustSize();
        SetCover(1);
        m_StoryGraphic.SetActive(false);
        m_TxtSubtitle.Text = "";
        // The delay is owned by the form, so closing during the wait cancels the start.
        Tween.Delay(0.2f, () => StartStory(FirstScene), this);
    }

    protected override void OnClose()
    {
        Tween.KillOwnedBy(this);
        base.OnClose();
    }

    private void OnClickClose() => OnAllStoryEnd();

    private void AdjustSize()
    {
        m_Root.Scaled(NativeUtility.IsFullScreen ? 1.1f : 1);
        m_TxtSubtitle.Scaled(NativeUtility.IsFullScreen ? 0.9f : 1);
    }

    private void StartStory(int storyId)
    {
        (m_CurStoryId, m_CurStoryScriptId, m_TxtSubtitle.Text) = (storyId, 0, "");
        if (Tables.Row<DRStory>(storyId) is not { } scene)
        {
            OnAllStoryEnd();
            return;
        }

        var address = AssetUtility.GetStoryAsset(scene.SkeletonName);
        GameEntry.Resource.LoadAsset<SkeletonData>(address, 0, asset => OnStoryLoaded(scene, asset), _ => Log.Error(address));
    }

    private void OnStoryLoaded(DRStory scene, SkeletonData asset)
    {
        // The player may have skipped the story while the asset was loading.
        if (IsClosing) return;
        m_StoryGraphic.SetActive(true);
        m_StoryGraphic.Data = asset;
        m_StoryGraphic.Play("idle");
        StartRoutine(Uncover(scene));
    }

    private IEnumerator Uncover(DRStory scene)
    {
        var isFirst = scene.Id == FirstScene;
        var steps = 0;
        // The first scene takes about 53 steps, or 2.6 seconds, and later ones 6 steps, or 0.3
        // seconds. The limit lies below 0 so that rounding in the repeated subtraction cannot
        // leave the cover faintly visible; SetCover clamps the overshoot.
        for (var level = 1f; level >= -0.05f; level -= isFirst ? SlowFadeStep : 0.2f)
        {
            SetCover(level);
            yield return Wait.RealSeconds(FadeStepSeconds);
            if (isFirst && ++steps == StepsBeforeFirstLine) StartStoryScript(scene.SubtitleStart);
        }

        // Later scenes clear quickly, so their subtitles wait until the cover is gone.
        if (!isFirst) StartStoryScript(scene.SubtitleStart);
    }

    private void StartStoryScript(int lineId)
    {
        if (Tables.Row<DRStoryScript>(lineId) is not { } line)
        {
            OnAllStoryEnd();
            return;
        }

        m_CurStoryScriptId = lineId;
        var text = line.Content.Localized();
        // Speed is characters divided by duration: 40 characters over 4 give 10. Clamping before
        // the cast keeps a long text from wrapping round to a small byte, and a line without a
        // duration gets the highest speed.
        var speed = line.Duration > 0 ? (byte)Math.Clamp(text.Length / line.Duration, 1, byte.MaxValue) : byte.MaxValue;
        m_Typewriter.OutputText(text, speed, state => OnLineEnd(line, state));
    }

    private void OnLineEnd(DRStoryScript line, TypewriterState state)
    {
        if (IsClosing) return;
        // A line that stops without completing is typed again from its start. A completed one
        // waits for its delay, then goes to NextId or, if that is not positive, ends the scene.
        if (state != TypewriterState.Completed) StartStoryScript(m_CurStoryScriptId);
        else Tween.Delay(line.Delay, line.NextId > 0 ? () => StartStoryScript(line.NextId) : OnCurrentStoryEnd, this);
    }

    private void OnCurrentStoryEnd()
    {
        if (IsRunning) StartRoutine(CoverAndGoOn());
    }

    private IEnumerator CoverAndGoOn()
    {
        // The subtitle lies above the cover and would stay readable on it.
        m_TxtSubtitle.Text = "";
        // The limit lies slightly above 1 so that rounding cannot stop the loop before the cover
        // is full. The last scene takes about 2.6 seconds, the others about half a second.
        for (var level = 0f; level <= 1.03f; level += m_CurStoryId == FinalScene ? SlowFadeStep : 0.1f)
        {
            SetCover(level);
            yield return Wait.RealSeconds(FadeStepSeconds);
        }

        m_StoryGraphic.SetActive(false);
        StartStory(m_CurStoryId + 1);
    }

    private void OnAllStoryEnd()
    {
        // Several paths lead here, and the check keeps the end from being announced again once the
        // form is closing.
        if (IsClosing) return;
        Tween.KillOwnedBy(this);
        // This is stored before the event is fired, so listeners already find the story marked as
        // played, even if it was skipped.
        GameEntry.Setting.SetInt(Constant.Setting.StoryPlayed, 1);
        GameEntry.Event.Fire(this, GameEventId.OnStoryEnd);
        Close();
    }

    private void SetCover(float level) => m_Cover.Color = m_Cover.Color.WithAlpha(Math.Clamp(level, 0, 1));
}
