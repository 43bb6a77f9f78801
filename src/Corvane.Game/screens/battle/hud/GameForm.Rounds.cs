/*
 * Shows how far the run has come on a track with boss markers, and counts down to the next boss.
 * InitRounds resets it on opening, when no chapter is known yet, and OnGameMainReady supplies the
 * chapter and places the markers. After that Refresh polls RefreshRound and RefreshBossTip, while
 * the new-round event ticks off the bosses left behind.
 */
namespace Corvane;

// The round track with its boss markers, and the countdown to the next boss.
public sealed partial class GameForm
{
    private const float TrackEnd = 280;
    private const int BossMarkers = 5;

    private int m_OldRound;
    private float m_BossRemainSeconds;
    private float m_NextBossTime;

    /// <summary>
    /// m_OldRound starts at 1 so that the first round causes no hop, and the chapter is cleared
    /// first so that UpdateRoundInfo puts the handle at the start.
    /// </summary>
    private void InitRounds()
    {
        (m_OldRound, m_ChapterConfig) = (1, null);
        UpdateRoundInfo(1);
        m_NodeRoundHandle.Scaled(1);
        m_Warning.SetActive(false);
    }

    private void OnGameMainReady()
    {
        // A next-boss time of 0 counts as already past, so the next RefreshBossTip works out a
        // real one.
        if (Run is not { } run) return;
        (m_ChapterConfig, m_NextBossTime) = (run.m_ChapterConfig, 0);
        InitBossInfo(run);
    }

    private void InitBossInfo(GameBase run)
    {
        foreach (var (index, marker) in m_RoundRoot.Children.Index())
        {
            marker.SetActive(index < run.m_BossList.Count);
            if (!marker.IsActive) continue;
            // A boss in round 5 of 20 gives 0.25, which UpdateNodePos turns into x = -280 + 560 *
            // 0.25 = -140.
            UpdateNodePos(marker, (float)run.m_ChapterConfig.BossRound[index] / run.m_ChapterConfig.WaveRound);
            var icon = marker["icon"].Get<Image>();
            icon.Sprite = null;
            if (Tables.Row<DRMonster>(run.m_BossList[index]) is { } boss) icon.SetPicture(IconOf(boss));
            MarkPassed(marker, false);
        }
    }

    private void OnNewGameRound()
    {
        foreach (var (index, marker) in m_RoundRoot.Children.Index())
        {
            // The boss of round 5 is ticked off when round 6 begins. If the chapter or the run is
            // null, the comparison is false and nothing is marked.
            if (marker.IsActive && m_ChapterConfig?.BossRound[index] < Run?.m_Round) MarkPassed(marker, true);
        }
    }

    private static void MarkPassed(Node marker, bool isPassed)
    {
        marker["icon"].Get<Image>().Grey = isPassed;
        marker["done"].SetActive(isPassed);
    }

    private void RefreshRound(int round)
    {
        if (round == m_OldRound)
        {
            // Drawn again even for an unchanged round, because the chapter may have arrived since
            // the last call and moved the handle.
            UpdateRoundInfo(round);
            return;
        }

        // The number changes at the height of the handle's hop.
        m_OldRound = round;
        new Sequence(m_NodeRoundHandle)
            .Then(m_NodeRoundHandle.ScaleTo(1.4f, 0.1f))
            .Then(() => UpdateRoundInfo(round))
            .Then(m_NodeRoundHandle.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
    }

    private void UpdateRoundInfo(int newRound)
    {
        var progress = m_ChapterConfig is null ? 0 : (float)newRound / m_ChapterConfig.WaveRound;
        txt_round.Text = $"{newRound}";
        txt_round_endless.Text = "TID_ROUND_X".Localized(newRound);
        m_RoundFill.FillAmount = progress;
        UpdateNodePos(m_NodeRoundHandle, progress);
    }

    private static void UpdateNodePos(Node node, float percentage) =>
        node.At(float.Lerp(-TrackEnd, TrackEnd, Math.Clamp(percentage, 0, 1)), 0);

    private void RefreshBossTip(GameBase run)
    {
        var now = run.m_Tick / Const.FPS;
        m_BossRemainSeconds = MathF.Floor(Math.Max(0, m_NextBossTime - now));
        // The time is renewed only after the remaining seconds were taken, so a new countdown
        // first shows at the next refresh. While a boss is alive it is not renewed.
        if (m_NextBossTime <= now && run.m_BossId == 0) m_NextBossTime = GetNextBossTime(run, now);

        var boss = m_BossRemainSeconds > 0 && run.m_BossId == 0 ? Tables.Row<DRMonster>(run.GetNextBossId()) : null;
        m_Warning.SetActive(boss is not null);
        if (boss is null) return;
        var name = boss.MonsterName.Localized();
        txt_tip.Text = $"<color=#ffe465>{name}</color>\n<size=80%><color=#ff0000>{m_BossRemainSeconds}</color></size>";
        // The icon node's name remembers which picture it shows, so the picture is set only when
        // the boss changes.
        if (m_BossIcon.Node.Name != IconOf(boss)) m_BossIcon.Named(IconOf(boss)).SetPicture(IconOf(boss), nativeSize: true);
    }

    private static float GetNextBossTime(GameBase run, float now)
    {
        var (rounds, next) = (run.m_ChapterConfig.BossRound, run.m_BossIndex);
        if (next >= rounds.Count) return 0;
        // Counts the rounds from the previous boss, or from round 1 for the first. With bosses in
        // rounds 5 and 10 and an interval of 20, the waits are 20 * 4 = 80 and 20 * 5 = 100.
        return now + run.m_ChapterConfig.GenerateInterval * (rounds[next] - (next > 0 ? rounds[next - 1] : 1));
    }

    private static string IconOf(DRMonster monster) => $"Monster/{monster.Icon}";
}
