/*
 * Keeps the artifacts that the hero holds and answers how much they add to a property for a given
 * skill. AddArtifacts records an id and rebuilds two caches, one for bonuses to all skills and one
 * by skill id, so that GetProperty needs no more than two lookups.
 */
using Bonus = (string Key, int Value, int Skill);

namespace Corvane;

/// <summary>The artifacts that the hero has picked up. One that was picked twice counts twice.</summary>
public sealed class ArtifactManager : BaseManager
{
    /// <summary>
    /// The three columns are read side by side and end with the shortest. Keys
    /// "A_AttackAddRate,A_CdAddRate" with numbers 10, 5 and skills 0, 12 give 10 to all skills and
    /// 5 to skill 12 alone.
    /// </summary>
    private static readonly RowCache<DRArtifact, Bonus[]> s_Bonuses = new(row =>
        [.. row.AbilityKey.Split(',').Zip(row.AbilityNum, row.BuffSkill)
            .Where(bonus => bonus.First.StartsWith("A_", StringComparison.Ordinal))]);

    private readonly List<int> m_Artifacts = [];
    private PropertyValues m_PropertyValueCache = new();
    private Dictionary<int, PropertyValues> m_PropertySkillValueCache = [];

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_Artifacts.Clear();
        RebuildCaches();
    }

    public void AddArtifacts(int id)
    {
        if (Tables.Row<DRArtifact>(id) is not { } row) return;
        m_Artifacts.Add(id);
        // Must come before the event and the recasts, so that whoever answers them reads the new
        // bonuses.
        RebuildCaches();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateSkill);
        foreach (var skillId in row.BuffSkill.Distinct()) Node.Get<SkillManager>().TryRecastCSkill(skillId);
    }

    /// <summary>
    /// Gives the raw sum, not yet divided by 100 for a rate. With 10 for all skills and 5 for skill
    /// 12, skill 12 gets 15 and any other skill without bonuses of its own gets 10.
    /// </summary>
    public float GetProperty(Property key, int sid) =>
        m_PropertyValueCache[key] + (m_PropertySkillValueCache.TryGetValue(sid, out var values) ? values[key] : 0);

    /// <summary>Artifact id to the number held, in the order first gained.</summary>
    public OrderedDictionary<int, int> GetArtifactList() => new(m_Artifacts.CountBy(id => id));

    /// <summary>The summed bonuses by key: those for all skills, and those for single skills by skill id.</summary>
    public void GetArtifactProperty(out Dictionary<string, float> all, out Dictionary<int, Dictionary<string, float>> skill)
    {
        (all, skill) = ([], []);
        foreach (var bonus in m_Artifacts.SelectMany(id => s_Bonuses[Tables.Require<DRArtifact>(id)]))
        {
            if (bonus.Skill != 0) skill.TryAdd(bonus.Skill, []);
            var sums = bonus.Skill == 0 ? all : skill[bonus.Skill];
            sums[bonus.Key] = sums.GetValueOrDefault(bonus.Key) + bonus.Value;
        }
    }

    private void RebuildCaches()
    {
        // Moves the count by which PropertyTotals can tell that its kept sums are out of date.
        NoteChange();
        GetArtifactProperty(out var all, out var skill);
        m_PropertyValueCache = PropertyValues.Read(all.GetValueOrDefault);
        m_PropertySkillValueCache = skill.ToDictionary(pair => pair.Key, pair => PropertyValues.Read(pair.Value.GetValueOrDefault));
    }
}
