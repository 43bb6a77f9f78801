namespace Corvane;

/// <summary>A tutorial step: a dialog, or a pointer at an element of a screen.</summary>
public sealed class DRGuide : DataRow
{
    public int NextId { get; init; }

    /// <summary>Unused.</summary>
    public int TeamId { get; init; }

    /// <summary>Unused.</summary>
    public string Description { get; init; } = "";

    /// <summary>0 points at an element; 1 the first character speaks, 2 the second.</summary>
    public int DialogPosition { get; init; }

    public string DialogChar1 { get; init; } = "";
    public string DialogChar2 { get; init; } = "";
    public string DialogName { get; init; } = "";
    public string DialogText { get; init; } = "";
    public float DialogTextDuration { get; init; }
    public string GuideForm { get; init; } = "";

    /// <summary>The path of the element that has to be tapped.</summary>
    public string MustClick { get; init; } = "";

    /// <summary>The path of an element that is only pointed at.</summary>
    public string UnmustClick { get; init; } = "";

    public float UnmustDuration { get; init; }

    /// <summary>1 square opening, 2 round opening, 3 no mask, 4 no mask and no hand, 5 all dark.</summary>
    public int MaskType { get; init; }

    /// <summary>Seconds before the step shows.</summary>
    public float PauseTime { get; init; }
}
