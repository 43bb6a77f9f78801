namespace Corvane;

/// <summary>A subtitle of the intro.</summary>
public sealed class DRStoryScript : DataRow
{
    public string Content { get; init; } = "";

    /// <summary>Seconds to type it.</summary>
    public float Duration { get; init; }

    public int NextId { get; init; }

    /// <summary>Seconds it then stays.</summary>
    public float Delay { get; init; }
}
