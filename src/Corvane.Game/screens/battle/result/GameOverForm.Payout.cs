/*
 * Pays out and records a finished run, by one of two ways that OnOpen chooses between.
 * OnChapterEnd adds experience and gold, stores the results, uploads them, and opens the next
 * chapter after a first win. OnEndlessEnd pays nothing and keeps its bests per event. Both rely on
 * m_RunningSeconds and m_RunningRound being set beforehand, and read the old bests before writing,
 * since the log reports old and new together.
 */
namespace Corvane;

// What a finished run changes in the profile.
public sealed partial class GameOverForm
{
    private static AvatarComponent Avatar => GameEntry.Avatar;

    /// <summary>
    /// Without a hero the log gets level 1.
    /// </summary>
    private static int HeroLevel => Hero?.m_PlayerData.Lv ?? 1;

    private void OnChapterEnd()
    {
        // Kept in a local because OpenChapterAfter moves Difficulty on, while the records and the
        // log belong to the chapter just played.
        var (profile, chapter) = (Avatar.BaseInfo, Avatar.BaseInfo.Difficulty);
        var row = Tables.Row<DRChapter>(chapter);
        // A chapter without TotalPower is measured in bosses. This has to come before the records,
        // the upload and the round text, which all use the number.
        if (row is { TotalPower: 0 }) m_RunningRound = Run.m_boss_count;
        Avatar.IsLastPlayChapterWin = m_IsWin;
        m_TxtChapter.Text = "TID_GAMEOVER_CHAPTER".Localized(chapter);
        // Experience rounds down and gold up: 61 seconds at a rate of 1.5 give 91, and 10.2 gold
        // give 11. A chapter without a row has rate 1. Pay must run before the log, which reads
        // AddExp and AddGold.
        Pay(exp: (int)MathF.Floor((row?.ExpRate ?? 1) * m_RunningSeconds), gold: (int)MathF.Ceiling(Run.m_TotalGoldGot));

        var (oldTime, oldRound) = (profile.GetBestTime(chapter), profile.GetBestRound(chapter));
        profile.SetBestTime(chapter, m_RunningSeconds);
        profile.SetBestRound(chapter, m_RunningRound);
        GameEntry.AnaMgr.LogCloudEvent("game_over",
        [
            ("game_got_gold", Avatar.AddGold), ("game_cur_diff", chapter), .. Bests(oldTime, oldRound), ("game_got_exp", Avatar.AddExp),
            ("game_loots", Run.m_DropLoots.Count), ("game_player_lv", HeroLevel), ("game_result", m_IsWin),
            ("game_hero", Avatar.SkinInfo.CurSkin),
        ]);
        Avatar.UploadUserData(chapter, m_RunningSeconds, m_RunningRound);
        OpenChapterAfter(chapter);

        var failures = $"FailCount:{Run.m_ChapterId}";
        // Counts losses in a row for this chapter; a win sets the count back to 0.
        GameEntry.Setting.SetInt(failures, m_IsWin ? 0 : GameEntry.Setting.GetInt(failures) + 1);
    }

    private void Pay(int exp, int gold)
    {
        // The level is read before the experience is added, so that the comparison below can tell
        // whether this run raised it.
        var (profile, levelBefore) = (Avatar.BaseInfo, Avatar.BaseInfo.Level);
        profile.Exp += exp;
        profile.Gold += gold;
        (Avatar.AddExp, Avatar.AddGold, Avatar.IsNewAccountLv) = (exp, gold, profile.Level > levelBefore);
        (m_TxtExp.Text, m_TxtGold.Text) = ("TID_GAMEOVER_EXP".Localized(exp), "TID_GAMEOVER_GOLD".Localized(gold));
    }

    private void OpenChapterAfter(int chapter)
    {
        var profile = Avatar.BaseInfo;
        // Only a win in the furthest chapter counts: with 3 as the furthest, winning 3 opens 4 and
        // winning 2 opens nothing. After the last chapter both flags are true, but no chapter is
        // opened.
        Avatar.IsNewChapter = m_IsWin && chapter == profile.GetMaxChapter();
        Avatar.IsMaxChapterAlready = Avatar.IsNewChapter && chapter >= Const.MaxChapter;
        if (!Avatar.IsNewChapter || Avatar.IsMaxChapterAlready) return;

        // A best time of 1 is what tells the repair at the next launch that the chapter is open.
        profile.Difficulty = chapter + 1;
        // Chapters.IsOpen asks for a best round of at least 0, so this 0 is what unlocks the
        // chapter in the menu.
        profile.SetBestRound(chapter + 1, 0);
        profile.SetBestTime(chapter + 1, 1);
    }

    private void OnEndlessEnd()
    {
        // Hidden first, so the badge stays away when there is no event to compare with.
        var record = m_TitleBg.Node["bg_round_endless/max"].Hidden();
        m_TxtTime.Text = Utils.FormatSeconds(m_RunningSeconds);
        if (Avatar.EventInfo is not { eid: var eid, sid: var sid }) return;

        var (oldTime, oldRound) = (Utils.GetEventSetting(eid, sid, "best_time"), Utils.GetEventSetting(eid, sid, "best_round"));
        record.SetActive(m_RunningSeconds > oldTime);
        // Time and rounds are kept apart, and each is replaced only by a higher value; equalling
        // the old time is no record.
        if (m_RunningSeconds > oldTime) Utils.SetEventSetting(eid, sid, "best_time", m_RunningSeconds);
        if (m_RunningRound > oldRound) Utils.SetEventSetting(eid, sid, "best_round", m_RunningRound);
        GameEntry.AnaMgr.LogCloudEvent("game_over_endless",
        [
            ("game_eid", eid), ("game_sid", sid), .. Bests(oldTime, oldRound),
            ("game_loots", Run.m_DropLoots.Count), ("game_player_lv", HeroLevel), ("game_hero", Avatar.SkinInfo.CurSkin),
        ]);
        Avatar.UploadEventData(eid, sid, m_RunningSeconds, m_RunningRound);
    }

    private (string, object)[] Bests(int oldTime, int oldRound) =>
        [("game_old_time", oldTime), ("game_new_time", m_RunningSeconds), ("game_old_round", oldRound), ("game_new_round", m_RunningRound)];
}
