namespace Corvane;

/// <summary>The colour of a button or a ribbon. Ribbons come in the first three.</summary>
public enum Tone
{
    /// <summary>Gold: the main action.</summary>
    Primary,

    /// <summary>Red.</summary>
    Danger,

    /// <summary>Violet.</summary>
    Plain,

    /// <summary>Blue.</summary>
    Video,

    /// <summary>Green.</summary>
    Good,

    /// <summary>Dark violet.</summary>
    Quiet,
}
