namespace Corvane;

/// <summary>A flip-book that a magic field plays: a drawing of art/effects in one size, tint and depth.</summary>
/// <remarks>
/// The animation's id, by which a field's <see cref="DRMagicfield.AnimIds"/> names it.
/// </remarks>
public sealed class DRMagicAnim : DataRow
{
    /// <summary>The folder of the frames below Textures/: <c>Effects</c>, whose frames come from art/effects/.</summary>
    public string AnimParent { get; init; } = "";

    /// <summary>The name of the drawing, art/effects/NAME.svg; its frames are NAME_01 and on.</summary>
    public string AnimKey { get; init; } = "";

    /// <summary>Frames a second.</summary>
    public int AnimFrameRate { get; init; }

    /// <summary>How many frames it plays; the drawing's data-frames must be at least this. 0 or less plays nothing.</summary>
    public int AnimFrames { get; init; }

    /// <summary>1 loops, anything else plays once.</summary>
    public int AnimLoop { get; init; }

    /// <summary>The size it is drawn at, 1 the drawing's own.</summary>
    public float AnimScale { get; init; }

    /// <summary>A tint for each frame, as hexadecimal colours such as <c>ffd27a</c> or <c>ffd27a80</c>, separated by commas; the last one holds for the frames after it. Empty is untinted.</summary>
    public string AnimColors { get; init; } = "";

    /// <summary>The depth of every field that names this row first: a smaller one draws in front, and a negative one flies over the hero.</summary>
    public int Zorder { get; init; }
}
