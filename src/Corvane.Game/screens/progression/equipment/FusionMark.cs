namespace Corvane;

/// <summary>What covers a cell of the forge. A covered cell takes no taps.</summary>
public enum FusionMark
{
    None,
    Dimmed,

    /// <summary>Fusable, but not with the pieces chosen so far.</summary>
    Locked,
    Chosen,
}
