/*
 * Starts a run and offers the steps that popup tests share. Game, Hero and Skills read the current
 * run, so they are usable only after Start; Pop then queues a form, waits for it and lets 0.6
 * seconds pass before a test taps it.
 */
namespace Corvane.Tests;

/// <summary>A run on the real tables in which the hero gains no levels, and popups open through its queue.</summary>
public abstract class PopupTest : MenuTest
{
    protected static GameBase Game => GameEntry.GameMgr.m_GameMain!;

    protected static PlayerItem Hero => Game.m_Player!;

    protected static SkillManager Skills => Hero.m_SkillManager;

    protected static bool IsRunning => GameEntry.GameMgr.IsGameRunning();

    /// <summary>
    /// Does nothing if the skill already has the level, so it cannot lower one.
    /// </summary>
    protected static void Raise(int skillId, int level)
    {
        while (!Skills.HasSkillData(skillId) || Skills.GetSkillData(skillId).Level < level) Skills.AddSkill(skillId, 0);
    }

    protected void Start(int chapter = 1)
    {
        Host.StartRun(chapter);
        Game.m_NeedsGenerateMonsters = false;
        Hero.m_PlayerData.AddMpGMRate = 0;
        RunSeconds(1);
    }

    protected T Pop<T>(object? userData = null) where T : UGuiForm
    {
        var id = Enum.Parse<UIFormId>(typeof(T).Name);
        Game.AddPopUi(id, userData);
        var popup = Host.WaitFor<T>(id);
        RunSeconds(0.6f);
        return popup;
    }

    protected void DoubleTap(Node button)
    {
        // Taken once, before the first tap, so the second hits the same spot even if the button
        // has moved or gone.
        var point = button.ViewRect().Center;
        Host.Tap(point);
        Run(3);
        Host.Tap(point);
        RunSeconds(1);
    }

    protected void DeclineVideo()
    {
        Press<AdCard>("btn_close");
        RunSeconds(1);
    }
}
