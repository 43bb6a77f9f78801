namespace Corvane;

/// <summary>
/// A slot of the prize wheel, which the home page opens. The wheel has eight slots, one for each of the ids 1 to 8, and
/// each can be won once in a cycle of three days, after which all are open again and their prizes rolled anew. A spin draws
/// one of the open slots by its <see cref="Weight"/>; a profile's first spin is free, and each of the others takes a video
/// and waits 300 seconds after the one before. The slot shows its prize's own picture, so a row needs no picture or string.
/// </summary>
/// <remarks>
/// The slot's place on the wheel, 1 to 8. Every id must be one of those, as the bake enforces: the screen fails on any
/// other; a missing one leaves its place unfilled, and never won.
/// </remarks>
public sealed class DRWheel : DataRow
{
    /// <summary>
    /// Three numbers, kind, parameter and count, which the slot must have: the screen fails on fewer, and the bake refuses fewer, an empty cell too. Kind 1 is gold; 2 one
    /// piece of equipment of the rarity that the parameter gives, rolled with the cycle; 3 a material, the
    /// <see cref="DRItem"/> of that id, or for 0 one rolled with the cycle; 4 pieces of the skin of that id; 5 account
    /// experience; any other kind grants nothing. The count of all but equipment is × the account level's
    /// <see cref="DRAccountLevel.Wheel"/>, rounded down, though only gold shows it so: the others show the count of the
    /// cell.
    /// </summary>
    public IReadOnlyList<int> Reward { get; init; } = [];

    /// <summary>
    /// Its chance against the other open slots; 0 is never drawn while an open slot has a weight above 0.
    /// </summary>
    public int Weight { get; init; }

    /// <summary>Unused.</summary>
    public string NameKey { get; init; } = "";
}
