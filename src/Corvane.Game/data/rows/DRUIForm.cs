namespace Corvane;

/// <summary>A screen: the class that makes it and the group that it opens in.</summary>
/// <remarks>
/// The screen's id, a value of UIFormId.
/// </remarks>
public sealed class DRUIForm : DataRow
{
    /// <summary>The name of the screen's class, which derives from UGuiForm.</summary>
    public string AssetName { get; init; } = "";

    /// <summary>The group it opens in, from back to front: <c>Overlay</c>, <c>Page</c>, <c>Frame</c>, <c>BattlePopup</c>, <c>AutoPopup</c> (what the menu opens by itself), <c>Popup</c> (what a tap opens), <c>Guide</c>, <c>Cover</c>, <c>Console</c>, <c>Loading</c>, <c>Toast</c>.</summary>
    public string UIGroupName { get; init; } = "";

    /// <summary>Whether a second one may open while one is loading or open.</summary>
    public bool AllowMultiInstance { get; init; }

    /// <summary>Whether it pauses the screens that it covers.</summary>
    public bool PauseCoveredUIForm { get; init; }
}
