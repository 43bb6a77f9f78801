/*
 * Types commands into the debug console and checks what they do at home and in a run. Enter opens
 * the console and runs the lines one by one, leaving it open, which is why the run stays paused
 * until a test closes it.
 */
namespace Corvane.Tests;

public class ConsoleTests : MenuTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMiddleButtonOpensItInDebugBuildsOnly(bool isDebugBuild)
    {
        Restart(configure: services => services with { IsDebugBuild = isDebugBuild });
        Host.EnterHome();
        Host.Input.PointerDown(Vector2.One, PointerButton.Middle);
        Run(FadeFrames);
        Assert.Equal(isDebugBuild, IsOpen(UIFormId.GMForm));
    }

    [Fact]
    public void CommandsChangeTheProfileAndBadOnesChangeNothing()
    {
        // Upper case is accepted. Missing, malformed and out-of-range values are ignored, as are
        // god and monster without a run, so 70 gold, chapter 3 and one piece remain.
        Enter("GOLD 70", "gold", "gold x", "chapter 3", "chapter 9", "addequip 9 0", "addequip 2 5",
            "level 999", "talent 77 1", "god", "monster 101");
        Assert.Equal((70, 3, 1), (Player.Gold, Player.GetMaxChapter(), Player.Level));
        Assert.Equivalent(new { Rare = 2, EType = 5 }, Assert.Single(Avatar.EquipInfo.EquipsData));
    }

    [Fact]
    public void InARunItPausesAndItsCommandsReachTheHeroAndTheMonsters()
    {
        Enter("enter 1");
        Host.RunUntil(() => Utils.GetPlayer() is not null);
        // Spawning is stopped before the monsters are killed, so the boss is the single one left
        // at the end; the unknown monster id adds none.
        Enter("nomonster", "killall", "boss 151", "monster 424242", "artifact 0", "artifact 999",
            "treasure 0", "state 303 2.5", "fusion 999 1", "god");

        Assert.False(GameEntry.GameMgr.IsGameRunning());
        Assert.Equal(17, Utils.GetPlayer()!.m_SkillManager.GetSkillList().Count);
        Assert.True(Utils.GetPlayer()!.m_StateManager.ContainsState(303));
        Assert.Single(World.Current.Root.GetAll<MonsterItem>(), monster => monster.IsRunning);
        Tap(Form<GmForm>(), "btn_close");
        Assert.True(GameEntry.GameMgr.IsGameRunning());
    }

    private void Enter(params string[] lines)
    {
        var console = Open<GmForm>(UIFormId.GMForm, GameEntry.Procedure.Current);
        foreach (var line in lines)
        {
            console.Node["input"].Get<TextField>().Text = line;
            // One frame per line, so that a command is carried out before the next text replaces
            // it.
            Tap(console, "btn_run", frames: 1);
        }
    }
}
