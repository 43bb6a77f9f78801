/*
 * Stores one number per property in an array indexed by the enum's value. Read builds a set by
 * asking for each property by name, and Of gives the set kept for an ability or state row. Owners
 * sum such sets into one of their own with Add, or merge them with KeepStrongest.
 */
namespace Corvane;

/// <summary>A value for every <see cref="Property"/>.</summary>
public sealed class PropertyValues
{
    private static readonly RowCache<DRAbility, PropertyValues> s_Abilities = new(row => OfColumns(row, DRAbility.PropertyNames));
    private static readonly RowCache<DRState, PropertyValues> s_States = new(row => OfColumns(row, DRState.PropertyNames));

    private readonly float[] m_Values = new float[PropertyNames.All.Length];

    public float this[Property key] => m_Values[(int)key];

    /// <summary>
    /// The set is shared by everyone who asks for this row, so it may be read or added to another,
    /// but not cleared or changed.
    /// </summary>
    internal static PropertyValues Of(DRAbility row) => s_Abilities[row];

    internal static PropertyValues Of(DRState row) => s_States[row];

    internal static PropertyValues Read(Func<string, float> valueOf)
    {
        var values = new PropertyValues();
        for (var i = 0; i < values.m_Values.Length; i++) values.m_Values[i] = valueOf(PropertyNames.All[i]);
        return values;
    }

    internal void Clear() => Array.Clear(m_Values);

    internal void Add(PropertyValues other, int times)
    {
        for (var i = 0; i < m_Values.Length; i++) m_Values[i] += other.m_Values[i] * times;
    }

    /// <summary>Takes each of the other's values that, with the extra amount, is the greater in magnitude.</summary>
    internal void KeepStrongest(PropertyValues other, float extra)
    {
        for (var i = 0; i < m_Values.Length; i++)
        {
            var value = other.m_Values[i];
            // A zero is skipped so that the extra amount does not create a bonus that the other
            // set lacks. Signs are kept: against a held -30, a value of 20 with 5 extra loses,
            // while -40 with 5 extra wins and stores -35. On a tie the held value stays.
            if (value != 0 && Math.Abs(value + extra) > Math.Abs(m_Values[i])) m_Values[i] = value + extra;
        }
    }

    /// <summary>
    /// A property that the table has no column for reads as 0, so abilities and states can each
    /// feed a different part of the enum.
    /// </summary>
    private static PropertyValues OfColumns(DataRow row, IReadOnlyList<string> columns) =>
        Read(name => columns.Contains(name) ? row.GetPropValue<float>(name) : 0);
}
