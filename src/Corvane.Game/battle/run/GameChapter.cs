/*
 * Runs a story chapter by filling in the hooks that GameWithRounds calls for prices, timing and
 * boss events. Rounds stop at WaveRound, but only boss kills win the run. Each kill unlocks that
 * boss, raises the count and tells the monsters.
 */
namespace Corvane;

/// <summary>A story chapter: a fixed number of rounds, won by killing its quota of bosses.</summary>
public sealed class GameChapter : GameWithRounds
{
    private const float AdPreloadDelay = 5;

    private protected override int LastRound => m_ChapterConfig.WaveRound;

    private protected override float IntervalRate => m_ChapterBuff.GenerateIntervalRate;

    public override void Init()
    {
        base.Init();
        Tween.Delay(AdPreloadDelay, PreloadAds);
    }

    /// <summary>A chapter of bosses only counts those.</summary>
    public override int GetAllRound() => m_ChapterConfig.TotalPower == 0 ? m_ChapterConfig.KillBossNum : m_ChapterConfig.WaveRound;

    public override int GetMaxDoubleLvTimes() => 5;

    private protected override float GetCost(DRMonster monster) =>
        monster.Type == MonsterType.Ordinary && IsRoundWithin(monster.StartWave, monster.EndWave) ? monster.Power : 0;

    private protected override void OnRoundStart() => GenerateDueSkinPieces();

    /// <summary>
    /// Called only after a boss was taken from the list, so Count is above zero. With three bosses,
    /// index 3 wraps to 0 and the list starts over.
    /// </summary>
    private protected override void OnBossSpawned() => m_BossIndex %= m_BossList.Count;

    private protected override void OnBossDead()
    {
        // Must come before the base call, which sets m_BossId to 0.
        GameEntry.Avatar.BaseInfo.UnlockBoss(m_BossId);
        base.OnBossDead();
        if (++m_boss_count >= m_ChapterConfig.KillBossNum) AddPopUi(UIFormId.GameOverForm, true);
        foreach (var monster in GameEntry.Entity.GetAll<MonsterItem>()) monster.OnBossDead(m_boss_count);
    }

    private static void PreloadAds()
    {
        if (Utils.NeedsInterstitial() && !GameEntry.AdMgr.IsInterstitialVideoReady()) GameEntry.AdMgr.LoadInterstitialVideo();
        if (Utils.NeedsBanner()) GameEntry.AdMgr.LoadBanner();
    }
}
