namespace Corvane;

/// <summary>A screen: the class that makes it and the group that it opens in.</summary>
/// <remarks>
/// The screen's id, a value of UIFormId.
/// </remarks>
public sealed class DRUIForm : DataRow
{
    /// <summary>
    /// The name of the screen's class: a public class, not abstract, derived from UGuiForm, as the bake enforces. Every value
    /// of UIFormId needs its row, or the screen never opens, and a battle that waits for it to close waits for good.
    /// </summary>
    public string AssetName { get; init; } = "";

    /// <summary>
    /// The group it opens in, which sets its depth; from back to front: <c>Overlay</c> (what floats over the battle, such as
    /// the hero's health bar), <c>Page</c> (the menu's pages), <c>Frame</c> (the menu's frame and the battle's display),
    /// <c>BattlePopup</c> (a battle's popups, rows 104 to 110, and the bake refuses one of them in another group: there a
    /// popup that it opens, such as the fusion of a level-up's card, would come behind it out of reach; the run's queue
    /// pauses the battle as it opens a popup, and the popup resumes it as it closes; this group keeps the pause when another
    /// screen, such as the developer console, closes over one of its own), <c>AutoPopup</c> (what the menu
    /// opens by itself, one at a time from its queue, the next when none of this group is open), <c>Popup</c> (what a tap
    /// opens), <c>Guide</c> (the tutorial's pointer), <c>Cover</c> (the start screen and the story), <c>Console</c> (the
    /// developer console), <c>Loading</c> (the loading screen), <c>Toast</c> (short notes over everything). The bake refuses
    /// any other.
    /// </summary>
    public string UIGroupName { get; init; } = "";

    /// <summary>Whether a second one may open while one is loading or open.</summary>
    public bool AllowMultiInstance { get; init; }

    /// <summary>Whether it pauses the screens that it covers.</summary>
    public bool PauseCoveredUIForm { get; init; }
}
