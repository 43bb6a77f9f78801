namespace Corvane;

/// <summary>
/// The hero's totals, each summed once for a skill and kept until one of its sources changes: a state, passive, artifact,
/// skill, equipment, talent or skin. A single hit reads a dozen of them.
/// </summary>
/// <param name="sum">Sums a total over all its sources.</param>
/// <param name="sumBase">Sums the share of equipment and talents alone.</param>
internal sealed class PropertyTotals(Func<int, Property, float> sum, Func<int, Property, float> sumBase)
{
    private readonly Dictionary<int, float[]> m_BySkill = [];
    private readonly Dictionary<int, float[]> m_BaseBySkill = [];
    private int m_Changes = -1;

    /// <summary>How often the equipment, talents or skin have changed their bonuses.</summary>
    public static int ProfileChanges { get; private set; }

    public static void OnProfileChanged() => ProfileChanges++;

    /// <summary>One skill's totals, to read several of them while none of their sources changes, as a hit does.</summary>
    /// <param name="changes">The changes counted by the hero's own sources, a sum that only ever grows.</param>
    public SkillTotals For(int skillId, int changes) => new(skillId, Row(m_BySkill, skillId, changes), sum);

    public float GetBase(int skillId, Property key, int changes) =>
        SkillTotals.Read(Row(m_BaseBySkill, skillId, changes), skillId, key, sumBase);

    private float[] Row(Dictionary<int, float[]> totals, int skillId, int changes)
    {
        if (changes + ProfileChanges != m_Changes) Forget(changes + ProfileChanges);
        if (!totals.TryGetValue(skillId, out var values)) totals[skillId] = values = Unknown(new float[PropertyNames.All.Length]);
        return values;
    }

    private void Forget(int changes)
    {
        // Emptied, not dropped: the same few skills are asked for again.
        foreach (var values in m_BySkill.Values) Unknown(values);
        foreach (var values in m_BaseBySkill.Values) Unknown(values);
        m_Changes = changes;
    }

    private static float[] Unknown(float[] values)
    {
        values.AsSpan().Fill(float.NaN);
        return values;
    }
}
