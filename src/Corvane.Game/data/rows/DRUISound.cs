namespace Corvane;

/// <summary>
/// A sound effect, of the interface or of a magic field, which plays once unless the player has turned sound off. The game
/// plays five ids itself: 10000 at every button, 10001 at the level-up and at a fusion, 10002 as cards are dealt (a boss's
/// loot, the artifacts offered, a redraw of the level-up cards, a skill's talents), 10003 at a win and 10004 at a loss. A
/// field names its own in <see cref="DRMagicfield.Sound"/>. At most 16 effects play at once, and the same one does not
/// start again within a twentieth of a second. Every effect is loaded with the loading screen.
/// </summary>
/// <remarks>The effect's id: 10000 to 10004 are the game's own, and any other id will do for a field.</remarks>
public sealed class DRUISound : DataRow
{
    /// <summary>
    /// The name of its recipe, an <c>effect NAME</c> in any file of audio/effects/, a text of layers that is synthesised
    /// when baked. All effects are baked equally loud.
    /// </summary>
    public string AssetName { get; init; } = "";

    /// <summary>
    /// When 16 effects play already, a new one stops the oldest of the lowest priority, if that is no higher than its own,
    /// and is dropped otherwise.
    /// </summary>
    public int Priority { get; init; }

    /// <summary>Its loudness, from 0 to 1, beside the other effects, which the player's volume then multiplies.</summary>
    public float Volume { get; init; }
}
