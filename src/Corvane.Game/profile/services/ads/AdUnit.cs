namespace Corvane;

/// <summary>What the adapter knows of one ad unit. Times are seconds of network time.</summary>
internal sealed class AdUnit(AdKind kind, string id)
{
    public AdKind Kind => kind;

    public string Id => id;

    /// <summary>An empty id turns that kind of ad off.</summary>
    public bool IsOn => id.Length > 0;

    public bool IsLoaded { get; set; }

    public bool IsEarned { get; set; }

    public int LastLoadTime { get; set; }

    public int LastShownTime { get; set; }
}
