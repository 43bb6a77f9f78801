namespace Corvane;

/// <summary>The rows of the state table that rules name.</summary>
public static class StateId
{
    public const int Protected = 106;
    public const int Frozen = 109;
    public const int Charging = 203;
    public const int Repelled = 204;
    public const int Burning = 208;
    public const int Weakened = 210;
    public const int Shielded = 204031;
}
