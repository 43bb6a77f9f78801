/*
 * Photographs the popups of a run, from the potion choice before it to the game over form after
 * it. Play begins with a bare hero for the empty states; LevelUps, Fusion and Collection then
 * build him up within the same run, and Results ends it and starts two more. Run, Hero and Skills
 * are looked up at each use, so they follow whichever run Enter started last. Forms opened with
 * Host.Open are closed here before the next step, except where a tap leads onward.
 */
namespace Corvane.Playtest;

/// <summary>The popups of a run and the potion loadout.</summary>
public sealed class PopupsGallery : GalleryScript
{
    private const int EndlessStage = 999;

    private static GameBase Run => GameEntry.GameMgr.m_GameMain!;

    private static PlayerItem Hero => Run.m_Player!;

    private static SkillManager Skills => Hero.m_SkillManager;

    protected override void Play()
    {
        Loadout();
        GameEntry.Setting.SetInt(Const.TotalPlayTimes, 2);
        Enter(1);
        Shot(UIFormId.PauseForm, state: "empty");
        Shot(UIFormId.ArtifactForm, 1, "empty");
        var revive = Host.Open<ReviveForm>(UIFormId.ReviveForm);
        Shot(nameof(ReviveForm), settleSeconds: 2.4f);
        revive.Close(ignoreFade: true);
        LevelUps();
        Fusion();
        Collection();
        Results();
    }

    private void Enter(int chapter)
    {
        // The endless stage is no chapter, so 999 is capped at Const.MaxChapter for the
        // difficulty, while StartRun still gets 999.
        GameEntry.Avatar.BaseInfo.Difficulty = Math.Min(chapter, Const.MaxChapter);
        Host.StartRun(chapter);
        Host.RunSeconds(6);
        // Put on anew in each run, because the state belongs to that run's hero; it keeps him
        // protected while the popups are shown.
        Hero.m_StateManager.AddState(StateId.Protected, 600, 0, from_self: true);
        Hero.m_PlayerData.AddMpGMRate = 0;
    }

    private void Loadout()
    {
        // A best round of 0 stands for a chapter that is open but not yet played.
        for (var chapter = 2; chapter <= Const.MaxChapter; chapter++) GameEntry.Avatar.BaseInfo.SetBestRound(chapter, 0);
        GameEntry.Avatar.PotionBag.AddPotionById(1, 3);
        GameEntry.Avatar.PotionBag.AddPotionById(3, 2);
        GameEntry.Setting.SetInt("potion1", 1);
        Shot(UIFormId.PotionSelectForm);
    }

    private void LevelUps()
    {
        Hero.m_PlayerData.CurLv = 5;
        var form = Host.Open<LevelUpForm>(UIFormId.LevelUpForm);
        Shot(nameof(LevelUpForm));
        Host.Tap(form.Node["abilities/card_2"]);
        Shot($"{nameof(LevelUpForm)}-extra");
        form.Close(ignoreFade: true);

        Raise(12, 2);
        // The loop below closes and reopens the form until this card is among those dealt. It
        // relies on two cards with the same contents comparing as equal, since this one is built
        // here and not taken from the form.
        var talentCard = new LevelUpCard(CardKind.Upgrade, 12, Tables.Require<DRSkill>(12).NormalUp);
        while (!(form = Host.Open<LevelUpForm>(UIFormId.LevelUpForm)).Cards.Contains(talentCard)) form.Close(ignoreFade: true);
        Shot($"{nameof(LevelUpForm)}-upgrade");
        // IndexOf counts from 0 and the card nodes from 1, so a card found at index 1 is tapped as
        // card_2.
        Host.Tap(form.Node[$"abilities/card_{form.Cards.ToList().IndexOf(talentCard) + 1}"]);
        Shot($"{nameof(LevelUpForm)}-talents");
        form.Close(ignoreFade: true);
    }

    private void Fusion()
    {
        // Six skills at the top level prepare the deal in which the first card leads to the fusion
        // form.
        foreach (var id in new[] { 12, 21, 32, 11, 42, 53 }) Raise(id, CardDeck.TopLevel);
        var cards = Host.Open<LevelUpForm>(UIFormId.LevelUpForm);
        Shot($"{nameof(LevelUpForm)}-fusion");
        Host.Tap(cards.Node["abilities/card_1"]);
        var form = Host.WaitFor<MagicFusionForm>(UIFormId.MagicFusionForm);
        Shot(nameof(MagicFusionForm));
        // The grid names its items by skill id, so both ids tapped here must be among those raised
        // above.
        Host.Tap(form.Node["grid/fusion_item_12"]);
        Host.Tap(form.Node["grid/fusion_item_21"]);
        Shot($"{nameof(MagicFusionForm)}-ready");
        Host.Tap(form.Node["btn_fusion"]);
        Host.RunSeconds(1);
    }

    private void Collection()
    {
        foreach (var id in new[] { 1, 1, 14, 22, 28, 36, 46 }) Hero.m_ArtifactManager.AddArtifacts(id);
        foreach (var id in new[] { 101, 101, 105, 111, 116 }) Hero.m_PassiveSkillManager.AddSkill(id);
        Shot(UIFormId.ArtifactForm, 3);

        var pause = Host.Open<PauseForm>(UIFormId.PauseForm);
        Shot(nameof(PauseForm));
        // ElementAt counts from 0, so this taps the fourth icon; the artifacts added above must be
        // there, or it throws.
        Host.Tap(pause.Node.GetAll<ArtifactIcon>().ElementAt(3).Node["btn"]);
        Shot($"{nameof(PauseForm)}-detail");
        pause.Close(ignoreFade: true);

        var loot = Host.Open<DropForm>(UIFormId.DropForm);
        Shot(nameof(DropForm), settleSeconds: 2.2f);
        Host.Tap(loot.Node["btn_double"]);
        // The wait outlasts the ad card by 1.5 seconds, so that the picture shows the form after
        // the ad.
        Shot($"{nameof(DropForm)}-doubled", AdCard.Seconds + 1.5f);
        loot.Close(ignoreFade: true);
    }

    /// <summary>
    /// The first result uses the run that Play entered, with its round, gold and skins filled in.
    /// Finish taps btn_return at the end of each, so that Enter can start the next run.
    /// </summary>
    private void Results()
    {
        (Run.m_Round, Run.m_TotalGoldGot, Run.m_DropSkins[102]) = (12, 1284, 2);
        Finish(nameof(GameOverForm), isWin: true);
        Enter(2);
        Finish($"{nameof(GameOverForm)}-defeat", isWin: false);
        Enter(EndlessStage);
        Finish($"{nameof(GameOverForm)}-endless", isWin: false);
    }

    private void Finish(string name, bool isWin)
    {
        var form = Host.Open<GameOverForm>(UIFormId.GameOverForm, isWin);
        Shot(name, settleSeconds: 2);
        Host.Tap(form.Node["btn_return"]);
    }

    /// <summary>
    /// Adds the skill again and again until it reaches the level, and does nothing if it is already
    /// there. HasSkillData comes first, so that the level is read only from a skill the hero has.
    /// </summary>
    private static void Raise(int skillId, int level)
    {
        while (!Skills.HasSkillData(skillId) || Skills.GetSkillData(skillId).Level < level) Skills.AddSkill(skillId, 0);
    }
}
