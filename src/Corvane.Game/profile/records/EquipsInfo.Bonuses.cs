namespace Corvane;

public sealed partial class EquipsInfo
{
    private readonly Dictionary<string, float> m_PropertyValueCache = [];
    private readonly Dictionary<int, Dictionary<string, float>> m_PropertySkillValueCache = [];

    /// <summary>The sums for all skills first, then those of each skill, in the order they occur on the worn pieces.</summary>
    private IEnumerable<(string Key, int SkillId, float Sum)> Bonuses => m_PropertySkillValueCache
        .Prepend(new(0, m_PropertyValueCache))
        .SelectMany(skill => skill.Value.Select(bonus => (bonus.Key, skill.Key, bonus.Value)));

    public void RefreshPropertyCache()
    {
        PropertyTotals.OnProfileChanged();
        m_PropertyValueCache.Clear();
        m_PropertySkillValueCache.Clear();
        foreach (var (key, value, skillId) in GetAllEquipData().SelectMany(piece => piece.AbilityKey.Zip(piece.AbilityNum, piece.TargetId)))
        {
            if (key.IsPropertyKey()) SumsOf(skillId).Increase(key, value);
        }
    }

    /// <summary>The worn pieces' bonus for all skills plus that for <paramref name="skillId"/>.</summary>
    public float GetProperty(string key, int skillId) =>
        m_PropertyValueCache.GetValueOrDefault(
            key) + (m_PropertySkillValueCache.TryGetValue(skillId, out var sums) ? sums.GetValueOrDefault(key) : 0);

    public int GetEquipPropertyNum() => Bonuses.Count();

    /// <summary>The text of one sum, counted from 1; empty beyond the last.</summary>
    public string GetPropertyDesByIndex(int index) => Bonuses.ElementAtOrDefault(index - 1) is ({ } key, var skillId, var sum)
        ? Utils.GetLocalizationDes(key, skillId, (int)sum, true)
        : "";

    private Dictionary<string, float> SumsOf(int skillId)
    {
        if (skillId == 0) return m_PropertyValueCache;
        return m_PropertySkillValueCache.TryGetValue(skillId, out var sums) ? sums : m_PropertySkillValueCache[skillId] = [];
    }
}
