namespace Corvane;

/// <summary>
/// A skill's row of the hero's totals, each summed when first read. Good only while none of their sources changes; those that
/// count by the second are summed at each read.
/// </summary>
internal readonly struct SkillTotals(int skillId, float[] values, Func<int, Property, float> sum)
{
    public float this[Property key] => key.IsPerSecond() ? sum(skillId, key) : Read(values, skillId, key, sum);

    public static float Read(float[] values, int skillId, Property key, Func<int, Property, float> summing)
    {
        // Not a number stands for one not summed yet.
        ref var value = ref values[(int)key];
        if (float.IsNaN(value)) value = summing(skillId, key);
        return value;
    }
}
