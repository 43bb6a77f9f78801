/*
 * Carries out the console's command line. OnClickToInput lower-cases and splits it, then offers
 * the words to four groups of commands: profile, battle, settings, and those that close the
 * console. No command word is in two groups, so at most one acts, and a line that matches nothing
 * is ignored without a message. Battle commands go through Run and Hero and do nothing where these
 * are null.
 */
using System.Globalization;

namespace Corvane;

public sealed partial class GmForm
{
    private static AvatarComponent Profile => GameEntry.Avatar;

    private static PlayerItem? Hero => Utils.GetPlayer();

    // The last run outlives its battle, but nothing may be put into the menu's scene for it.
    private static GameBase? Run => Utils.IsInsideGame() ? GameEntry.GameMgr.m_GameMain : null;

    /// <summary>
    /// Null for a missing word and for one that is not a whole number. In the patterns { } then
    /// fails to match, so "gold" alone does nothing while "gold 50" sets 50.
    /// </summary>
    private static int? Number(string[] words, int index) =>
        int.TryParse(words.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void RunBattleCommand(string[] words)
    {
        // { } demands a number in that place, while _ accepts anything, even none.
        switch (words[0], Number(words, 1), Number(words, 2))
        {
            case ("testmonster", { } id, _): ShowTestMonster(id); break;
            case ("monster", { } id, _): ShowMonster(id, AroundHero()); break;
            // Also stops the generation of monsters, as "nomonster" does; no command here turns it
            // on again.
            case ("boss", { } id, _):
                ShowMonster(id, AroundHero());
                Run?.m_NeedsGenerateMonsters = false;
                break;
            case ("nomonster", _, _): Run?.m_NeedsGenerateMonsters = false; break;
            case ("killall", _, _): KillAll(); break;
            case ("round", { } round, _): Run?.ForceSetRound(round); break;
            case ("god", _, _):
                // Adds each listed skill six times in a row before going on to the next.
                foreach (var id in HeroSkills.SelectMany(skill => Enumerable.Repeat(skill.Id, 6))) Hero?.m_SkillManager.AddSkill(id, 0);
                break;
            case ("remove", { } id, _): Hero?.m_SkillManager.RemoveSkill(id); break;
            // The second number counts within the skill's own hundred of ability ids: "fusion 12
            // 3" adds 3 + 1200 - 100 = 1103.
            case ("fusion", { } id, { } ability): Hero?.m_SkillManager.AddSkill(id, ability + id * 100 - 100); break;
            // The duration may be a fraction, so it is parsed here from the word itself: "state 4
            // 2.5" works although Number gives null for "2.5".
            case ("state", { } id, _) when float.TryParse(words.ElementAtOrDefault(2), CultureInfo.InvariantCulture, out var seconds):
                Hero?.m_StateManager.AddState(id, seconds, 0, true);
                break;
            // An id of 0 stands for a random artifact; "treasure" treats 0 the same way.
            case ("artifact", { } id, _): Hero?.m_ArtifactManager.AddArtifacts(id == 0 ? Rng.Range(1, 47) : id); break;
            case ("treasure", { } id, _): Run?.GenerateTreasure(id == 0 ? Rng.Range(5, 10) : id); break;
            // Given in percent and stored as a fraction: 50 becomes 0.5.
            case ("mprate", { } percent, _): Hero?.m_PlayerData.AddMpGMRate = percent / 100f; break;
        }
    }

    private static void RunSettingCommand(string[] words)
    {
        // The trailing .. lets surplus words pass. "tip" needs a second word and shows that one
        // alone, in lower case.
        switch (words)
        {
            case ["reset_potion", ..]: GameEntry.Setting.SetInt(PotionForm.FreeTimeKey, 0); break;
            case ["rg" or "resetguide", ..]:
                GameEntry.Setting.Remove(GuideUtils.TeamKey);
                // Each of the ten teams has a step key of its own, so removing the team key would
                // not be enough.
                for (var team = 1; team <= 10; team++) GameEntry.Setting.Remove(GuideUtils.StepKey(team));
                break;
            case ["reset", ..]:
                GameEntry.Setting.RemoveAll();
                Profile.LoadAvatarData();
                break;
            case ["rate", ..]: GameEntry.UI.OpenUIForm(UIFormId.RateRequestForm); break;
            case ["tip", var word, ..]: Utils.ShowTipForm(word); break;
            case ["time", ..]:
                Log.Info($"Network time {GameEntry.TimeMgr.Date:u}, device time {GameEntry.Host.Clock.GetUtcNow():u}");
                break;
            case ["max", ..]:
                var ads = GameEntry.AdMgr;
                Utils.ShowTipForm($"Video ready: {ads.IsRewardedVideoReady()}\nInterstitial ready: {ads.IsInterstitialVideoReady()}");
                break;
        }
    }

    private static Vector3 AroundHero()
    {
        // The two radii are drawn separately for one angle, so the points don't lie on a circle,
        // but each is still between 300 and 500 away from the hero.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Range(0, 360)));
        return new(cos * Rng.Range(300, 500), sin * Rng.Range(300, 500), 0);
    }

    /// <summary>
    /// Gives the new entity's id, or null when there is no battle, no hero or no such monster in
    /// the table.
    /// </summary>
    private static int? ShowMonster(int id, Vector3 offset)
    {
        if (Run is not { } run || Hero is not { } hero || Tables.Row<DRMonster>(id) is null) return null;
        return run.CreateMonster(id, hero.Node.Position + offset);
    }

    /// <summary>A monster that can be neither seen nor touched, for watching its skills alone.</summary>
    private static void ShowTestMonster(int id)
    {
        if (ShowMonster(id, Vector3.Zero) is not { } entityId) return;
        // Waits a second before hiding the monster and looks it up by id then, because it may have
        // no entity or node at that moment.
        Tween.Delay(1, () =>
        {
            if (GameEntry.Entity.GetGameEntity(entityId)?.Node is not { } monster) return;
            monster.TryGet<CircleCollider>()?.Enabled = false;
            monster["sprite"].Get<SpriteRenderer>().Enabled = false;
        });
    }

    private static void KillAll()
    {
        // Works on a copy, so that a death which changes the set of entities can't disturb the
        // loop.
        List<MonsterItem> monsters = [.. GameEntry.Entity.GetAll<MonsterItem>()];
        foreach (var monster in monsters) monster.OnDie(0);
    }

    private void OnClickToInput()
    {
        // Lower case lets commands match however they are typed, but changes their arguments too.
        // Split gives at least one word even for empty text, so words[0] exists.
        var words = text_hold.Text.ToLowerInvariant().Split(' ');
        RunProfileCommand(words);
        RunBattleCommand(words);
        RunSettingCommand(words);
        if (RunClosingCommand(words)) Close();
    }

    private void RunProfileCommand(string[] words)
    {
        switch (words[0], Number(words, 1), Number(words, 2))
        {
            case ("equip", _, _):
                Profile.EquipInfo.GenerateRandomEquip(Rng.Range(1, EquipData.MaxRare + 1));
                // Listeners are told after the change, so that they read the new equipment.
                GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
                break;
            // A rarity outside 1 to MaxRare, or a type outside 0 to MaxEquips - 1, matches no case
            // and creates nothing.
            case ("addequip", >= 1 and <= EquipData.MaxRare and { } rare, >= 0 and < Const.MaxEquips and { } type):
                Profile.EquipInfo.GenerateEquip(rare, type);
                GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
                break;
            case ("chapter", >= 1 and <= Const.MaxChapter and { } chapter, _):
                Profile.BaseInfo.SetBestRound(chapter, 0);
                Profile.BaseInfo.SetBestTime(chapter, 1);
                break;
            // Adds to the experience, whereas "level", "gold" and "vip" replace the old value.
            case ("exp", { } amount, _): Profile.BaseInfo.Exp += amount; break;
            // Only levels with a row in the table are accepted; "talent" checks its id likewise.
            case ("level", { } level, _) when Tables.Row<DRAccountLevel>(level) is not null: Profile.BaseInfo.Level = level; break;
            case ("gold", { } gold, _):
                Profile.BaseInfo.Gold = gold;
                GameEntry.Event.Fire(this, GameEventId.OnUpdateGold);
                break;
            case ("vip", { } level, _): Profile.BaseInfo.Vip = level; break;
            case ("talent", { } id, { } level) when Tables.Row<DRTalent>(id) is not null:
                Profile.TalentInfo.SetLv(id, level);
                GameEntry.Event.Fire(this, GameEventId.OnUpdateTalent, id);
                break;
            case ("item", { } id, { } count): Profile.ItemBag.AddItemById(id, count); break;
            case ("potion", { } id, { } count): Profile.PotionBag.AddPotionById(id, count); break;
            case ("skin", { } id, _): Profile.SkinInfo.UnlockSkin(id); break;
            case ("skinp", { } id, { } count): Profile.SkinInfo.AddSkinPiece(id, count); break;
            case ("mystery", _, _): Profile.Mystery.Init(); break;
            case ("resetchapterbox", _, _):
                Profile.BaseInfo.ChapterBoxRecord.Clear();
                // The record is emptied in place, and the change is saved explicitly.
                Profile.BaseInfo.Save();
                break;
        }
    }

    /// <summary>True when it was one of the commands after which the console closes.</summary>
    private bool RunClosingCommand(string[] words)
    {
        switch (words[0], Number(words, 1))
        {
            // Entering a chapter this way needs the menu's procedure, which whoever opens the
            // console passes as user data.
            case ("enter", { } id) when m_Procedure is ProcedureMain menu: menu.EnterGame(id); break;
            case ("enter", { } id) when Tables.Row<DRChapter>(id) is null: break;
            case ("die", _) when Hero is { } hero: hero.OnDie(canRevive: true); break;
            case ("reward", _):
                var piece = RewardData.Equip(Profile.EquipInfo.GenerateRandomEquipData(3)) with { Num = 2 };
                new RewardDefData([RewardData.Gold(10), piece, RewardData.Material(1, 10), RewardData.SkinPieces(2, 10)]).Show();
                break;
            case ("offline", _):
                // Puts the last leave 6 * 3600 = 21600 seconds back before the form opens, so it
                // finds six hours of absence.
                GameEntry.Setting.SetInt(OfflineRewardForm.LastLeaveKey, Utils.GetNow() - 6 * 3600);
                GameEntry.UI.OpenUIForm(UIFormId.OfflineRewardForm);
                break;
            case ("resetsign", _):
                GameEntry.Setting.SetInt(Utils.LastSignTimeKey, 0);
                GameEntry.Setting.SetInt(Utils.LastSignDayKey, 0);
                break;
            case ("resetstory", _): GameEntry.Setting.SetInt(Constant.Setting.StoryPlayed, 0); break;
            case ("story", _): GameEntry.UI.OpenUIForm(UIFormId.StoryForm, this); break;
            case ("guide", { } team): GuideUtils.CheckNewGuideTeam(team, this); break;
            // No match keeps the console open, as does "guide" without a number.
            default: return false;
        }

        return true;
    }
}
