/*
 * Plays the level-up popup through taps and checks the hero's skills afterwards. The constructor
 * starts a run, so a test begins with the game running and shapes the skills directly through
 * Raise or AddSkill. The popup comes after that, since its cards depend on what the hero holds.
 * CardDeck.Candidates is also checked by itself, because the hand drawn from it varies from one
 * opening to the next; OfferEmberUpgrade hides that chance by reopening the form until the wanted
 * card appears.
 */
namespace Corvane.Tests;

public sealed class LevelUpTests : PopupTest
{
    private const int RuneBlade = 12;
    private const int FrostOrbit = 21;
    private const int EmberBolt = 51;

    public LevelUpTests() => Start();

    private static DRSkill Ember => Tables.Require<DRSkill>(EmberBolt);

    [Fact]
    public void TheFirstChoiceIsFixedAndADoubleTapTakesOneCard()
    {
        var announced = Record(GameEventId.OnGetSkillAnim);
        var form = Pop<LevelUpForm>();
        var starters = Tables.Get<DRSkill>().Rows.Where(row => row.InitialUse == 1).Take(3).Select(row => row.Id).ToList();
        Assert.Equal(starters, form.Cards.Select(card => card.SkillId));
        Assert.False(form.Node["abilities/btn_refresh"].IsActive);

        // Card nodes count from 1 and the list from 0, so card_2 must grant starters[1]. The
        // second tap of the pair must add neither a level nor an announcement.
        DoubleTap(form.Node["abilities/card_2"]);

        Assert.Equal(1, Skills.GetSkillData(starters[1]).Level);
        Assert.Equal(starters[1], Assert.Single(announced).Param);
        Assert.Equal(2, GameEntry.Setting.GetInt("select_count"));
        Assert.True(IsRunning);
    }

    [Fact]
    public void CandidatesFollowLocksPrerequisitesAndCaps()
    {
        // Skill 61 passes its lock and 62 does not; 63 is deleted, 64 has no NormalUp, and 60 is
        // at level 6 with its extra ability 8 taken, so none of these last three gives a card.
        TestTables.Put<DRSkill>(
            "Id=51 NormalUp=5101 ExtraUp=7", "Id=60 NormalUp=6 ExtraUp=7,8", "Id=61 NormalUp=6 UnlockLevel=1",
            "Id=62 NormalUp=6 UnlockLevel=2", "Id=63 NormalUp=6", "Id=64");
        // Passive 1 is owned once out of two and stays on offer, while 2 has reached its cap.
        // Passive 3 needs 4 or 1, and owning 1 is enough; 4 needs the unowned 3, and 5 lacks
        // From=1.
        TestTables.Put<DRAbility>(
            "Id=1 Type=2 From=1 MaxLv=2", "Id=2 Type=2 From=1 MaxLv=1", "Id=3 Type=2 From=1 MaxLv=1 NeedAbility=4,1",
            "Id=4 Type=2 From=1 MaxLv=1 NeedAbility=3", "Id=5 Type=2 MaxLv=1",
            "Id=6 Type=1 MaxLv=9", "Id=7 Type=1 MaxLv=2", "Id=8 Type=1 MaxLv=1");
        Skills.m_AllSkills.Clear();
        Raise(EmberBolt, 1);
        Raise(60, 6);
        Skills.AddSkill(60, 8);
        Skills.m_DeletedSkills.Add(63);
        Hero.m_PassiveSkillManager.AddSkill(1);
        Hero.m_PassiveSkillManager.AddSkill(2);

        (LevelUpCard, float)[] expected =
        [
            (new(CardKind.NewSkill, 61), 1), (new(CardKind.Passive, 0, 1), 5), (new(CardKind.Passive, 0, 3), 1),
            (new(CardKind.Upgrade, 51, 5101), 5), (new(CardKind.Upgrade, 51, 7), 1),
        ];
        Assert.Equal(expected, CardDeck.Candidates(Hero));
    }

    [Fact]
    public void TheLastCardIsShownAloneAndAnEmptyDeckResumesTheGame()
    {
        GameEntry.Setting.SetInt("select_count", 2);
        // The pattern needs two candidates or more, so the loop takes the first one until a single
        // card or none is left.
        while (CardDeck.Candidates(Hero) is [var (card, _), _, ..])
        {
            if (card.Kind == CardKind.Passive) Hero.m_PassiveSkillManager.AddSkill(card.AbilityId);
            else Skills.AddSkill(card.SkillId, card.AbilityId);
        }
        // Two skills at the top level would bring up a fusion card; listing them as fused keeps it
        // out of the hand.
        Skills.m_FusedSkills.AddRange(Skills.GetSkillList());

        while (Pop<LevelUpForm>() is { Cards.Count: > 0 } form)
        {
            Assert.False(form.Node["abilities/card_2"].IsActive);
            Tap(form, "card_1", frames: 60);
        }

        RunSeconds(1);
        Assert.False(IsOpen(UIFormId.LevelUpForm));
        Assert.True(IsRunning);
    }

    [Fact]
    public void ATalentIsChosenDeliberatelyAndOnlyOnce()
    {
        Raise(EmberBolt, 4);
        Skills.AddSkill(EmberBolt, Ember.SpecialUp[0]);
        var (form, card) = OfferEmberUpgrade();

        // A talent would bring level 6, so reading 5 here proves that the second tap did not fall
        // through to the talent page. Talent 1 is locked because SpecialUp[0] was granted above.
        DoubleTap(card);
        Assert.Equal(5, Skills.GetSkillData(EmberBolt).Level);
        Assert.False(form.Node["talents/card_1"].Get<Button>().Interactable);

        DoubleTap(form.Node["talents/card_3"]);
        Assert.Equal(6, Skills.GetSkillData(EmberBolt).Level);
        Assert.Contains(Ember.SpecialUp[2], Skills.GetSkillData(EmberBolt).AllAbilities.Keys);
    }

    /// <summary>
    /// From level 3 the card gives 4 and the video 5. From 4 the result stops at 5, because level 6
    /// belongs to the talent choice. At 6 an extra ability leaves the level as it is.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(3, false, 5)]
    [InlineData(4, false, 5)]
    [InlineData(4, true, 5)]
    [InlineData(6, true, 6)]
    public void TheExtraLevelNeitherSkipsATalentNorPassesTheTop(int level, bool takesExtraAbility, int expected)
    {
        GameEntry.Setting.SetInt(Const.TotalPlayTimes, 2);
        Raise(EmberBolt, level);
        var (form, card) = OfferEmberUpgrade(takesExtraAbility ? Ember.ExtraUp[0] : null);
        Host.Tap(card);
        RunSeconds(0.5f);
        // The form may already have closed without offering the extra level, so the video is
        // played only if it is still open.
        if (IsOpen(UIFormId.LevelUpForm))
        {
            Tap(form, "btn_double");
            WatchVideo();
        }

        Assert.Equal(expected, Skills.GetSkillData(EmberBolt).Level);
    }

    [Fact]
    public void OnlyAWatchedVideoRedrawsTheCards()
    {
        GameEntry.Setting.SetInt(Const.TotalPlayTimes, 2);
        var form = Pop<LevelUpForm>();
        var first = form.Cards;
        Tap(form, "btn_refresh");
        DeclineVideo();
        // Same compares references: a declined video must leave the very same hand. NotEqual
        // further down compares the cards themselves.
        Assert.Same(first, form.Cards);

        Host.RunUntil(() => GameEntry.AdMgr.CheckRewardedVideo());
        Tap(form, "btn_refresh");
        WatchVideo();
        Assert.NotEqual(first, form.Cards);
        Assert.False(IsRunning);
    }

    [Fact]
    public void FusionCanBeLeftAndMergesTwoSkillsOnce()
    {
        GameEntry.Setting.SetInt("select_count", 2);
        Raise(RuneBlade, 6);
        Raise(FrostOrbit, 6);
        var cards = Pop<LevelUpForm>();
        // The first card opens the fusion form, and going back must leave both the pause and this
        // card usable. The fusion button stays disabled until two skills are picked.
        Tap(cards, "card_1");
        Tap(Form<MagicFusionForm>(), "btn_back", frames: 60);
        Assert.False(IsRunning);

        Tap(cards, "card_1");
        var fusion = Form<MagicFusionForm>();
        Tap(fusion, $"fusion_item_{RuneBlade}");
        Assert.False(fusion.Node["btn_fusion"].Get<Button>().Interactable);
        Tap(fusion, $"fusion_item_{FrostOrbit}");
        DoubleTap(fusion.Node["btn_fusion"]);

        Assert.Equal([EmberBolt, RuneBlade], Skills.GetSkillList());
        Assert.Contains(1209, Skills.GetSkillData(RuneBlade).AllAbilities.Keys);
        Assert.Equal([RuneBlade], Skills.m_FusedSkills);
        Assert.True(IsRunning);
    }

    private (LevelUpForm Form, Node Card) OfferEmberUpgrade(int? abilityId = null)
    {
        // Found through Contains, so cards must compare by value. The card has to be a possible
        // candidate for the current skills, or the loop below never ends.
        var wanted = new LevelUpCard(CardKind.Upgrade, EmberBolt, abilityId ?? Ember.NormalUp);
        var form = Pop<LevelUpForm>();
        while (!form.Cards.Contains(wanted))
        {
            form.Close(ignoreFade: true);
            form = Host.Open<LevelUpForm>(UIFormId.LevelUpForm);
        }

        RunSeconds(0.6f);
        return (form, form.Node[$"abilities/card_{form.Cards.ToList().IndexOf(wanted) + 1}"]);
    }
}
