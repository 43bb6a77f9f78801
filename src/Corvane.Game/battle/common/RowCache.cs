using System.Runtime.CompilerServices;

namespace Corvane;

/// <summary>Remembers what was worked out from a table row for as long as the row is loaded.</summary>
internal sealed class RowCache<TRow, TValue>(ConditionalWeakTable<TRow, TValue>.CreateValueCallback parse)
    where TRow : class
    where TValue : class
{
    private readonly ConditionalWeakTable<TRow, TValue> m_Values = [];

    public TValue this[TRow row] => m_Values.GetValue(row, parse);
}
