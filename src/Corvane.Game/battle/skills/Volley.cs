namespace Corvane;

/// <summary>The fields that one entry of a skill's creation lists makes in one cast.</summary>
internal readonly record struct Volley(Life Caster, SkillData Skill, int Entry, FieldRules Field, int Count)
{
    public float Interval => Skill.Config.CreationInterval.EntryOrZero(Entry);

    /// <summary>How far from its birth place a field starts, as a fraction of the cast range.</summary>
    public float Distance => Skill.Config.CreationPos.EntryOrZero(Entry);

    public Vector3 Place(Vector3 born) => (born + Field.Row.BornPosOffset).WithZ(Field.Zorder);
}
