namespace Corvane;

/// <summary>How far a hit throws the hero.</summary>
public enum Knockback
{
    None,
    Short,
    Long,
}
