/*
 * Plays one long story in which each step leaves the game as the next one needs it, so their order
 * matters. Waiting goes through PlayUntil, which clears card choices out of the way, and pressing
 * through Press, which waits for the screen and its button. Protect keeps the hero alive except
 * where the test wants a death. The restart at the end shows that the win was saved.
 */
namespace Corvane.Tests;

/// <summary>
/// A new player's way from the launch to the second chapter, through the real buttons. Only the fighting is cut short,
/// so that the walk does not depend on the balance.
/// </summary>
public sealed class MainRoadTests : ProfileTest
{
    private static GameBase Game => GameEntry.GameMgr.m_GameMain!;

    private static PlayerItem Hero => Game.m_Player!;

    private static bool IsRunning => GameEntry.GameMgr.IsGameRunning();

    [Fact]
    public void ANewPlayerWinsTheFirstChapterAndFindsTheSecondOpen()
    {
        Host.Restart();
        Press(UIFormId.StoryForm, "btn_skip");
        FollowTheWelcome();
        Steer();
        ChooseACard();
        Pause();
        FellBoss(0);
        DieAndRevive();
        FellBoss(1);
        var gold = CollectTheWin();

        Host.Restart();
        Host.WaitFor<MainPageForm>(UIFormId.MainPageForm);
        Assert.Equal((2, 2, gold), (Player.GetMaxChapter(), Player.Difficulty, Player.Gold));
        Assert.Empty(Host.Errors);
    }

    private void FollowTheWelcome()
    {
        var guide = Host.WaitFor<GuideForm>(UIFormId.GuideForm).Node;
        // The condition also acts: on each pass it closes the guide's dialog or taps play,
        // whichever can be tapped, until the start screen opens.
        Host.RunUntil(() =>
        {
            if (guide["dialog"].IsActive) TapIfPossible(guide["dialog/btn_close_dialog"]);
            TapIfPossible(GameEntry.UI.GetUIForm<MainPageForm>()?.Node["btn_play"]);
            return IsOpen(UIFormId.StartForm);
        });
        Press(UIFormId.StartForm, "actions/btn_start");
        Host.WaitFor<HpBarItem>(UIFormId.HpBarItem);
        Assert.Equal(1, Game.m_ChapterId);
        // From here on the monsters must not kill the hero while the test waits.
        Protect();
    }

    private void Steer()
    {
        Host.Drag(Form<GameForm>().Node["joystick"].Get<Joystick>().Ring, new(90, 0), frames: 30);
        var afterDrag = Hero.Node.Position;
        Host.Input.KeyDown(Key.W);
        Run(30);
        Host.Input.KeyUp(Key.W);
        // The drag goes to the right, so X shows the joystick's work. The key is then measured
        // from where the drag ended.
        Assert.True(afterDrag.X > 50 && Hero.Node.Position.Y > afterDrag.Y + 50);
    }

    private void ChooseACard()
    {
        // Taken before the press, while the form is still open. Cards counts from 0 and the node
        // names from 1, so Cards[1] is card_2.
        var card = Host.WaitFor<LevelUpForm>(UIFormId.LevelUpForm).Cards[1];
        Press(UIFormId.LevelUpForm, "abilities/card_2");
        Assert.Contains(card.SkillId, Hero.m_SkillManager.GetSkillList());
        // Some gold has to be earned, or the payout at the end would be zero and could not be told
        // from none.
        PlayUntil(() => IsRunning && Game.m_TotalGoldGot > 0);
    }

    private void Pause()
    {
        Press(UIFormId.GameForm, "btn_pause");
        // A level-up may come before the pause screen, so the wait must be able to answer it.
        PlayUntil(() => IsOpen(UIFormId.PauseForm));
        // An unchanged tick over a second proves that the run stands still and is not merely
        // covered.
        var tick = Game.m_Tick;
        RunSeconds(1);
        Assert.Equal(tick, Game.m_Tick);
        Press(UIFormId.PauseForm, "btn_continue");
        PlayUntil(() => Game.m_Tick > tick && !IsOpen(UIFormId.PauseForm));
    }

    private void FellBoss(int index)
    {
        var pieces = Game.m_DropLoots.Count;
        Game.ForceSetRound(Game.m_ChapterConfig.BossRound[index]);
        PlayUntil(() => Boss() is not null);

        // This leaves it one point of health: the last blow is the hero's.
        Boss()!.OnDamage(float.MaxValue);
        PlayUntil(() => IsOpen(UIFormId.DropForm));
        Press(UIFormId.DropForm, "btn_close");
        PlayUntil(() => !IsOpen(UIFormId.DropForm));
        // Each boss adds two pieces to the loot, and they must already be in the player's bag, not
        // just on the list.
        Assert.Equal(pieces + 2, Game.m_DropLoots.Count);
        Assert.All(Game.m_DropLoots, piece => Assert.NotNull(Avatar.EquipInfo.GetEquipDataById(piece.Id)));

        static MonsterItem? Boss() => GameEntry.Entity.GetAll<MonsterItem>().FirstOrDefault(monster => monster.m_MonsterData.IsBoss);
    }

    private void DieAndRevive()
    {
        // Removes the protection, which would otherwise keep the hero alive.
        Hero.m_StateManager.RemoveAllState();
        PlayUntil(() =>
        {
            // Repeated on each pass, because a choice may hold the run just when the blow is due.
            if (IsRunning && !Hero.m_PlayerData.IsDead) Hero.OnDamage(Hero.m_PlayerData.HpMax, default, Knockback.None);
            return IsOpen(UIFormId.ReviveForm);
        });
        Press(UIFormId.ReviveForm, "btn_revive");
        Host.RunUntil(() => !IsOpen(UIFormId.ReviveForm));
        Assert.Equal((1, Hero.m_PlayerData.HpMax), (Game.m_ReviveTimes, Hero.m_PlayerData.Hp));
        // The protection was removed for the death, and the second boss is still to come.
        Protect();
    }

    /// <returns>The player's gold once the menu has settled.</returns>
    private int CollectTheWin()
    {
        var before = Player.Gold;
        PlayUntil(() => IsOpen(UIFormId.GameOverForm));
        // Fractions are rounded up: with 100 gold before and 12.3 earned, the counter must reach
        // 113.
        var after = before + (int)MathF.Ceiling(Game.m_TotalGoldGot);
        Assert.Equal("TID_GAMEOVER_WIN".Localized(), Form<GameOverForm>().Node["title_bg/title"].Get<Label>().Text);
        Press(UIFormId.GameOverForm, "btn_return");

        var counter = Host.WaitFor<MainForm>(UIFormId.MainForm).Node["header/gold/text"].Get<Label>();
        // The old amount has to be seen first, which shows that the counter runs up and does not
        // start at the new sum.
        Host.RunUntil(() => counter.Text == $"{before}");
        Host.RunUntil(() => counter.Text == $"{after}");
        Press(UIFormId.NewChapterForm, "btn_close");
        RunSeconds(3);
        // The profile may hold more than the payout by now, so this is a lower bound and the
        // actual amount is returned for the check after the restart.
        Assert.True(Player.Gold >= after && after > before);
        return Player.Gold;
    }

    private static void Protect() => Hero.m_StateManager.AddState(StateId.Protected, 600, 0, from_self: true);

    /// <summary>Takes the first card of whatever choice comes up meanwhile.</summary>
    private void PlayUntil(Func<bool> condition) => Host.RunUntil(() =>
    {
        // Tested before any tapping, so a screen the caller waits for is not touched. An
        // unanswered choice would hold up the run, and the wait would not end.
        if (condition()) return true;
        var choice = GameEntry.UI.GetUIForm(UIFormId.LevelUpForm) ?? GameEntry.UI.GetUIForm(UIFormId.ArtifactForm);
        var card = choice?.Node.GetAll<Button>().FirstOrDefault(button => button.IsUsable && button.Node.Name.StartsWith("card_"));
        TapIfPossible(card?.Node);
        return false;
    });

    /// <summary>Waits for the screen and for its button, and presses it.</summary>
    private void Press(UIFormId screen, string path)
    {
        var button = Host.WaitFor<UGuiForm>(screen).Node[path];
        // Lets the screen fade in first; CanTap then covers whatever may still lie over the
        // button.
        Run(FadeFrames);
        Host.RunUntil(() => Host.CanTap(button), what: $"{path} can be tapped");
        Host.Tap(button);
    }

    private void TapIfPossible(Node? button)
    {
        if (button is not null && Host.CanTap(button)) Host.Tap(button);
    }
}
