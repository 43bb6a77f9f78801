namespace Corvane;

/// <summary>How a monster hurts: by its touch or with a skill's field.</summary>
public enum AttackKind
{
    Contact = 1,
    Magic = 2,
}
