namespace Corvane;

// The boss alert, which holds the game while its two tapes slide past.
public sealed partial class GameForm
{
    private const float AlertSeconds = 2;
    private const float TapeTravel = 691;

    private bool m_IsAlertDue;

    private void OnNewBoss()
    {
        if (Run is not { } run) return;

        // A popup that opened in the same frame goes first: it would hide the alert, and a second pause would freeze its tweens.
        if (GameEntry.GameMgr.IsGameRunning()) ShowAlert(run);
        else m_IsAlertDue = true;
    }

    private void ShowAlert(GameBase run)
    {
        m_IsAlertDue = false;
        m_Alert.SetActive(true);
        GameEntry.GameMgr.PauseGame();
        m_Alert["move1"].At(0, 210).MoveXTo(TapeTravel, AlertSeconds).OwnedBy(m_Alert);
        m_Alert["move2"].At(TapeTravel, -201).MoveXTo(0, AlertSeconds).OwnedBy(m_Alert).OnComplete(EndAlert);

        m_TxtBossComing.Text = "TID_BOSS_COMING".Localized();
        m_TxtBossComing.Node.PopIn();
        var portrait = m_Alert["boss"].Get<Image>();
        portrait.Sprite = null;
        portrait.Node.Scaled(0.5f).ScaleTo(1.25f, 0.4f).Eased(Ease.OutBack);
        if (Tables.Row<DRMonster>(run.m_BossId) is not { Prefab: var name }) return;
        GameEntry.ResMgr.AsyncSetSprite(portrait, $"{AssetStore.Root}Textures/Boss/{name}/{name}_idle_1.png", autoSize: true);
    }

    private void OnAppFocus(object? sender, GameEventArgs e)
    {
        if (e.Param == 1 && m_Alert.IsActive) EndAlert();
    }

    private void EndAlert()
    {
        HideAlert();
        GameEntry.GameMgr.ResumeUnlessHeld();
    }

    private void HideAlert()
    {
        m_IsAlertDue = false;
        m_Alert.KillTweens();
        m_Alert.SetActive(false);
    }
}
