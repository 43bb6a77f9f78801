/*
 * Plays battles through the real path from login to battle, with input, camera and ground in
 * place. Enter writes the rows, preloads, and goes through the menu into the battle. From then on
 * the procedures update the battle themselves, so these tests step with Host.Run; the inherited
 * Run would update it a second time in each frame.
 */
namespace Corvane.Tests;

/// <summary>Runs that the game's own procedures start, under a HUD that is nothing but a joystick.</summary>
public sealed class GameSceneTests : BattleTest
{
    private static Vector2 CameraCentre => World.Current.MainCamera!.Bounds.Center;

    /// <summary>
    /// Two seconds at speed 200 carry the hero to 400. An arena 600 wide stops it at 300, and a
    /// camera that does not follow stays at 0.
    /// </summary>
    [Theory]
    [InlineData("CameraFollow=1", 400, 400)]
    [InlineData("CameraFollow=0 BgRange=600,600", 300, 0)]
    public void TheStickSteersTheHeroWithinTheArena(string chapter, float heroX, float cameraX)
    {
        Enter(chapter);
        Host.Input.KeyDown(Key.D);
        Host.Run(120);
        AssertAt(heroX, 0, Hero);
        Assert.Equal(cameraX, CameraCentre.X, 0.5);
    }

    /// <summary>
    /// Both keys stay down for some 39 seconds of walking. After each stretch every corner of the
    /// view must lie in some ground cell, so cells left behind have to be laid again ahead.
    /// </summary>
    [Fact]
    public void TheGroundCoversTheViewWhereverTheHeroGoes()
    {
        Enter("CameraFollow=1 BgId=1");
        Host.Input.KeyDown(Key.A);
        Host.Input.KeyDown(Key.W);
        for (var second = 0; second < 40; second++)
        {
            Host.Run(59);
            var cells = GameEntry.Scene.Current!.GetAll<SpriteRenderer>().Select(cell => cell.Sprite!.Quad.Transform(cell.Node.Matrix));
            foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
            {
                Assert.Contains(cells, cell => cell.Contains(World.Current.MainCamera!.Bounds.PointAt(corner)));
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void RowsWithoutFramesOrCellsPreloadAndShowNothing(int count)
    {
        TestTables.Put<DRMagicAnim>($"Id=1 AnimParent=Effects AnimKey=none AnimFrames={count}");
        Field(1, "Duration=9");
        Enter("CameraFollow=1 BgId=1", cells: count);
        var field = HeroField(1);
        Host.Run(30);
        Assert.Null(field.Node["sprite"].Get<SpriteRenderer>().Sprite);
        Assert.Empty(GameEntry.Scene.Current!.GetAll<SpriteRenderer>());
        // These are pieces of the names that frames and ground cells would be loaded by, so a
        // preload that asked for one in spite of the count would show up in the log.
        Assert.DoesNotContain(Host.Warnings.Concat(Host.Errors), line => line.Contains("none_") || line.Contains("/bg1_"));
    }

    /// <summary>
    /// The budget of 50 would pay for many monsters of power 1, yet one stands there and the round
    /// stays 0.
    /// </summary>
    [Fact]
    public void TheTestStageHasItsMarkersMonstersAndNoRounds()
    {
        Monster(200, "ChapterList=1 Power=1");
        Enter("Mode=3 TotalPower=50");
        Host.Run(200);
        Assert.Equal((0, 200), (Game.m_Round, Assert.Single(Monsters).m_MonsterData.MonsterId));
    }

    /// <summary>
    /// EndlessHpMax takes the place of the default 100 health. KillBossNum=1 would be met by this
    /// death, but the rounds go on to 3. The game is resumed by hand because the popup after the
    /// boss pauses it and no screen is there to close it.
    /// </summary>
    [Fact]
    public void AnEndlessRunGoesPastItsBossAndLeavesNothingBehind()
    {
        Monster(200, "Type=2 ChapterList=1 EndlessHpMax=70");
        Enter("Mode=2 WaveRound=1 BossRound=1 KillBossNum=1 GenerateInterval=1");
        var boss = Assert.Single(Monsters);
        Assert.Equal(70, boss.m_MonsterData.Hp);
        boss.OnDie(0);
        Host.Run(20);
        GameEntry.GameMgr.ResumeGame();
        Host.Run(120);
        Assert.Equal((3, 0), (Game.m_Round, Game.m_boss_count));
        Assert.Empty(Game.m_popList);

        GameEntry.Event.Fire(this, GameEventId.OnReturnMain);
        Host.RunUntil(() => GameEntry.Procedure.Current is ProcedureMain);
        Assert.Equal(0, GameEntry.Entity.Count);
    }

    /// <summary>
    /// The order matters: preloading reads the rows, and the form's prefab has to be known before
    /// the battle opens it. Only when loading is complete does the login hand over to the menu.
    /// </summary>
    private void Enter(string chapter, int cells = 3)
    {
        Chapter(chapter);
        TestTables.Put<DRBgConfig>($"Id=1 BgPath=Bg BgCount={cells}");
        TestTables.Put<DRUIForm>($"Id={(int)UIFormId.GameForm} AssetName={nameof(StickForm)} UIGroupName=Frame");
        GameEntry.Resource.AddPrefab(AssetUtility.GetUIFormAsset(nameof(StickForm)), () => new StickForm().Build(nameof(StickForm)));
        GameEntry.ResMgr.PreloadResources();
        Host.RunUntil(() => GameEntry.ResMgr.GetLoadPercent() >= 1);
        GameEntry.Procedure.Get<ProcedureLogin>().EnterMain();
        EnterBattle();
    }

    private sealed class StickForm : UGuiForm
    {
        protected override Node Layout()
        {
            // The same ring and knob are handed to the joystick and hung in the tree, so what the
            // stick moves is what the form holds.
            var stick = new Joystick { Ring = new("ring"), Knob = new("knob") };
            return new Node().With(new Node("joystick").With(stick.Ring.With(stick.Knob)).Add(stick));
        }
    }
}
