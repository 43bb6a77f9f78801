namespace Corvane;

/// <summary>The flip-book of a magic field.</summary>
public sealed class DRMagicAnim : DataRow
{
    /// <summary>The folder of the frames.</summary>
    public string AnimParent { get; init; } = "";

    public string AnimKey { get; init; } = "";
    public int AnimFrameRate { get; init; }
    public int AnimFrames { get; init; }
    public int AnimLoop { get; init; }
    public float AnimScale { get; init; }

    /// <summary>A tint for each frame, as hexadecimal colours separated by commas.</summary>
    public string AnimColors { get; init; } = "";

    public int Zorder { get; init; }
}
