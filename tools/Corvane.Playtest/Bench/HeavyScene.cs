namespace Corvane.Playtest;

/// <summary>A real run of the last chapter, kept topped up with 500 monsters, 300 fields and 100 pickups to each screenful.</summary>
public sealed class HeavyScene
{
    private const int Chapter = Const.MaxChapter;
    private const int ProtectedState = 303;
    private const int HeroFieldType = 20001;
    private const int TreasureType = 30001;

    private static readonly Vector2 s_Screenful = new(900, 1600);

    private readonly HeadlessHost m_Host;
    private readonly int m_Screenfuls;
    private readonly PlayerItem m_Hero;
    private readonly int[] m_Monsters;
    private readonly (int Skill, int Field)[] m_Fields;
    private int m_Frames;
    private int m_Hits;

    public HeavyScene(HeadlessHost host, int screenfuls)
    {
        (m_Host, m_Screenfuls) = (host, screenfuls);
        host.EnterHome();
        host.StartRun(Chapter);
        m_Hero = Utils.GetPlayer()!;
        m_Hero.m_StateManager.AddState(ProtectedState, 3600, 0, from_self: true);
        m_Hero.m_PlayerData.AddMpGMRate = 0;
        Run.m_NeedsGenerateMonsters = false;

        var plainMonsters = Tables.Get<DRMonster>().Rows.Where(row => row is { Type: 1, Skills.Count: 0, DieEffect: "" });
        m_Monsters = [.. plainMonsters.Select(row => row.Id)];

        // None that makes more fields, or the count would run past what is asked for.
        m_Fields =
        [
            .. from skill in Tables.Get<DRSkill>().Rows
               where skill.Id <= 1000
               let field = Tables.Require<DRMagicfield>(skill.CreationId[0])
               where field is { Duration: > 0, HasDamage: > 0, FollowOwner: 0, CreationId.Count: 0 }
               select (skill.Id, field.Id),
        ];
        foreach (var (skill, _) in m_Fields) m_Hero.m_SkillManager.AddSkill(skill, 0);
        GameEntry.Event.Subscribe(GameEventId.OnShowDamage, (_, _) => m_Hits++);
    }

    /// <summary>What the last frame left on the field.</summary>
    public string Census => $"{CountOf("MonsterItem")} monsters, {CountOf("MagicfieldItem")} fields, {CountOf("TreasureItem")} pickups, "
        + $"{m_Hits / m_Frames} hits a frame";

    private static GameBase Run => GameEntry.GameMgr.m_GameMain!;

    /// <summary>Replaces what has died, ended or been taken, and runs one frame.</summary>
    public void RunFrame()
    {
        for (var i = Missing("MonsterItem", 500); i > 0; i--) ShowMonster(Utils.GetRandomFromList(m_Monsters));
        for (var i = Missing("MagicfieldItem", 300); i > 0; i--) ShowField(Utils.GetRandomFromList(m_Fields));
        for (var i = Missing("TreasureItem", 100); i > 0; i--) ShowPickup();
        Spread();
        Run.m_popList.Clear();
        m_Host.Run();
        m_Frames++;
    }

    private static int CountOf(string group) => GameEntry.Entity.GetGroup(group).Count;

    /// <summary>Puts each monster somewhere else once a second. Left alone they would all gather on the hero, whatever the area.</summary>
    private void Spread()
    {
        foreach (var monster in GameEntry.Entity.GetGroup("MonsterItem"))
        {
            if ((monster.Id + m_Frames) % Time.FramesPerSecond == 0) monster.Node.Position = Anywhere(monster.Node.Position.Z);
        }
    }

    private int Missing(string group, int perScreenful) => perScreenful * m_Screenfuls - CountOf(group);

    private void ShowMonster(int id) => Run.CreateMonster(id, Anywhere(GameBase.RandomMonsterDepth()));

    private void ShowPickup() => GameEntry.Entity.ShowTreasureItem(
        new(GameEntry.Entity.GenerateSerialId(), TreasureType, 1, isRecycle: false) { Position = Anywhere(99) });

    private void ShowField((int Skill, int Field) kind) => GameEntry.Entity.ShowMagicfieldItem(MagicfieldItemData.Take(
        Anywhere(-1), GameEntry.Entity.GenerateSerialId(), HeroFieldType, m_Hero.Id, m_Hero.Id, kind.Field, kind.Skill));

    private Vector3 Anywhere(float depth) =>
        new(new Vector2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)) * s_Screenful * MathF.Sqrt(m_Screenfuls), depth);
}
