/*
 * Gives battle tests a game with nearly empty tables and the means to fill them. The constructor
 * boots as far as the login and swaps the tables; a test then adds its rows, calls Start for a
 * chapter run, places monsters and fields, and steps time with Run. Rows must be in place before
 * the thing that uses them is made. The helpers reach the battle through the static GameEntry, so
 * they act on whichever run was created last.
 */
namespace Corvane.Tests;

/// <summary>A booted game whose battle tables are a test's own few rows. Nothing spawns, moves or casts unless the test says so.</summary>
public abstract class BattleTest : GameTest
{
    protected const int HeroSkill = 10;
    protected const int Dummy = 100;

    protected const string NeutralBuff =
        "ArtifactAddRate=1 HpAddRate=1 ExpAddRate=1 MonsterAttackRate=1 MonsterHpRate=1 MonsterSpeedRate=1 "
        + "MonsterMagicRate=1 BossAttackRate=1 BossHpRate=1 BossSpeedRate=1 BossMagicRate=1 GenerateIntervalRate=1 PlayerSpeedRate=1 "
        + "PlayerHpRate=1 PlayerAttackRate=1";

    /// <summary>
    /// Spawn counts up from here, so its rows begin at 1001 and stay clear of the small ids that
    /// tests write by hand.
    /// </summary>
    private int m_LastMonsterRow = 1000;

    protected BattleTest() => PutSmallTables();

    protected static GameBase Game => GameEntry.GameMgr.m_GameMain!;

    protected static PlayerItem Hero => Game.m_Player!;

    protected static IEnumerable<MonsterItem> Monsters => GameEntry.Entity.GetAll<MonsterItem>();

    protected static void Chapter(string cells) => TestTables.Put<DRChapter>(
        Merge("Id=1 Mode=1 ChapterBuffId=1 WaveRound=99 GenerateInterval=999 BallCd=999 MonsterAttackK=1 KillBossNum=9", cells));

    protected static void Field(int id, string cells) => TestTables.Add<DRMagicfield>(Merge($"Id={id} AnimIds=1", cells));

    protected static void Skill(int id, string cells) => TestTables.Add<DRSkill>($"Id={id} {cells}");

    protected static void Monster(int id, string cells) =>
        TestTables.Add<DRMonster>(Merge($"Id={id} Type=1 HpMax=100 Speed=0 Scale=1 Size=10", cells));

    protected static IEnumerable<FieldItem> Fields(int id) => GameEntry.Entity.GetAll<MagicfieldItem>()
        .Concat<FieldItem>(GameEntry.Entity.GetAll<MonsterMagicfieldItem>()).Where(field => field.m_Config.Id == id);

    /// <summary>
    /// Shows a field as if the hero's skill had cast it, without a cast. The result is the last
    /// entity in the list, which relies on new ones being added at the end.
    /// </summary>
    protected static MagicfieldItem HeroField(int id, Vector3 at = default, float rotation = 0, float distance = 0)
    {
        var entityId = GameEntry.Entity.GenerateSerialId();
        GameEntry.Entity.ShowMagicfieldItem(
            new(entityId, EntityType.Magicfield, Hero.Id, Hero.Id, id, HeroSkill, 0, rotation, distance) { Position = at });
        return GameEntry.Entity.GetAll<MagicfieldItem>().Last();
    }

    protected static MonsterMagicfieldItem MonsterField(
        int id, MonsterItem? owner, Vector3 at = default, float start = 0, float rotation = 0, float distance = 0)
    {
        // Without an owner the id is 0, which lets a test show a monster's field with no monster
        // about.
        var (entityId, ownerId) = (GameEntry.Entity.GenerateSerialId(), owner?.Id ?? 0);
        GameEntry.Entity.ShowMonsterMagicfieldItem(
            new(entityId, EntityType.MonsterMagicfield, ownerId, ownerId, id, HeroSkill, start, rotation, distance) { Position = at });
        return GameEntry.Entity.GetAll<MonsterMagicfieldItem>().Last();
    }

    protected static void AssertAt(float x, float y, Component thing)
    {
        Assert.Equal(x, thing.Node.Position.X, 0.5);
        Assert.Equal(y, thing.Node.Position.Y, 0.5);
    }

    protected void PutSmallTables()
    {
        // Without rows no screen opens: the game never leaves for the menu, and a popup only pauses it.
        TestTables.Put<DRUIForm>();
        // The tables may be swapped only once the avatar is loaded, because the skin row below
        // takes its id from it, and while the login is still the current procedure.
        Host.RunUntil(() => GameEntry.Avatar.IsLoaded && GameEntry.Procedure.Current is ProcedureLogin);
        TestTables.Put<DRTreasure>();
        TestTables.Put<DRMagicfield>();
        TestTables.Put<DRMonster>();
        TestTables.Put<DRMagicAnim>("Id=1");
        TestTables.Put<DRAvatar>("Id=101 HpMax=100 Speed=200");
        TestTables.Put<DRLevel>("Id=1 Mp=10", "Id=2 Mp=20", "Id=3 Mp=30");
        TestTables.Put<DRState>($"Id={StateId.Protected} A_IsProtect=1");
        TestTables.Put<DRSkill>($"Id={HeroSkill} CastRange=500");
        TestTables.Put<DRSkin>($"Id={GameEntry.Avatar.SkinInfo.CurSkin} StartSkill={HeroSkill}");
        TestTables.Put<DRSkinLevel>();
        TestTables.Put<DRChapterBuff>($"Id=1 {NeutralBuff}");
        Monster(Dummy, "");
    }

    /// <summary>Starts a chapter run and plays it until the hero's first protection has worn off.</summary>
    protected void Start(string chapter = "")
    {
        Chapter(chapter);
        GameEntry.DataNode.SetInt("ChapterId", 1);
        // A second Start in the same test has to end the earlier run before it creates the next.
        GameEntry.GameMgr.m_GameMain?.Leave();
        var run = GameBase.Create(GameMode.CHAPTER)!;
        GameEntry.GameMgr.StartGame();
        run.Init();
        Run(140);
    }

    /// <summary>
    /// Hides the base method to step the battle as well: no battle procedure drives it here, so
    /// Update is called by hand after the host's frame. While the game is paused the host goes on
    /// but the battle stands still. 60 frames make one second.
    /// </summary>
    protected new void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Run();
            if (GameEntry.GameMgr.IsGameRunning()) Game.Update();
        }
    }

    protected MonsterItem Spawn(float x, float y, string cells = "")
    {
        Monster(++m_LastMonsterRow, cells);
        Game.CreateMonster(m_LastMonsterRow, new(x, y, 0));
        return Monsters.Last();
    }

    /// <summary>
    /// Puts the test's cells first and keeps the first cell of each name, so they win over the
    /// defaults: "Speed=100" merged with "Speed=0 Scale=1" gives "Speed=100 Scale=1". A name
    /// written twice in the cells is settled the same way, where the row parser would throw on a
    /// duplicate.
    /// </summary>
    private static string Merge(string defaults, string cells) =>
        string.Join(' ', $"{cells} {defaults}".Split(' ').DistinctBy(cell => cell.Split('=')[0]));
}
