namespace Corvane;

/// <summary>The price of a talent upgrade, keyed by the levels bought so far plus one.</summary>
public sealed class DRTalentLevel : DataRow
{
    public int Golds { get; init; }
}
