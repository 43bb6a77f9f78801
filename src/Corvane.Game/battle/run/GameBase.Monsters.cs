namespace Corvane;

public abstract partial class GameBase
{
    /// <summary>The bosses in the order they come.</summary>
    public readonly List<int> m_BossList = [];

    /// <summary>The boss that holds up the rounds; 0 when there is none.</summary>
    public int m_BossId;

    public int m_BossIndex;

    /// <summary>Bosses killed; counted in chapters only.</summary>
    public int m_boss_count;

    public int m_MonsterSerialId;

    /// <summary>While it is false no new round starts.</summary>
    public bool m_NeedsGenerateMonsters = true;

    /// <summary>The playfield, centred on the origin; none when it has no bounds.</summary>
    public Rect? Arena => m_ChapterConfig.BgRange is [var width, var height] ? new(-width / 2, -height / 2, width, height) : null;

    public int GetNextBossId() => m_BossList.EntryOrZero(m_BossIndex);

    /// <summary>
    /// Spawns a monster off screen, on a ring around the hero. A boss comes however many monsters there are: the rounds wait
    /// for its death.
    /// </summary>
    public void GenerateRandomMonster(int mid, bool isBoss)
    {
        var pos = RandomPointOnRing().WithZ(isBoss ? 1 : RandomMonsterDepth());
        if (isBoss) ShowMonster(mid, pos);
        else CreateMonster(mid, pos);
    }

    /// <summary>Spawns a monster and returns its entity id; 0 when the run holds as many monsters as it may.</summary>
    public int CreateMonster(int mid, Vector3 pos) =>
        HasRoom(nameof(MonsterItem), BattleLimits.Monsters, "monsters") ? ShowMonster(mid, pos) : 0;

    private int ShowMonster(int mid, Vector3 pos)
    {
        var id = GameEntry.Entity.GenerateSerialId();
        GameEntry.Entity.ShowMonsterItem(new(id, EntityType.Monster, mid, ++m_MonsterSerialId) { Position = pos });
        return id;
    }

    internal static Vector3 RandomPointOnRing() => Utils.GetPlayerPosition() + Geometry.RandomOnOval((800, 1000), (1000, 1200));

    /// <summary>Behind the hero and the bosses, and different for each monster so that a crowd does not flicker.</summary>
    public static float RandomMonsterDepth() => 2 + Rng.Range(0f, 1f);
}
