namespace Corvane;

/// <summary>
/// What time away earns, by the account level. The menu offers it when the player comes back after at least 10 minutes
/// away, counting at most 6 hours. The gold and the experience are paid with a claim; the extras, rolled as the screen
/// opens, only with a video. A level without a row earns nothing, and the screen does not open; the strings and pictures
/// are the screen's own.
/// </summary>
/// <remarks>The account level that the row is for, from 1; each level needs its row.</remarks>
public sealed class DROfflineReward : DataRow
{
    /// <summary>Gold a minute, rounded up for the whole time.</summary>
    public int Coin { get; init; }

    /// <summary>Account experience a minute, rounded up for the whole time.</summary>
    public float Xp { get; init; }

    /// <summary>
    /// An extra: materials an hour, all of one material drawn at random, rounded down for the whole time.
    /// </summary>
    public int Stone { get; init; }

    /// <summary>
    /// An extra: the rarity of the piece of equipment earned for each full three hours, or two rarities, one of which is
    /// drawn for each piece with even chances. It needs at least one entry, as the bake enforces: the screen fails without
    /// one after three hours away.
    /// </summary>
    public IReadOnlyList<int> Equip { get; init; } = [];

    /// <summary>
    /// An extra: the rarity of the skin whose pieces are earned for each full hour, or two rarities, one of which is drawn
    /// with even chances; one skin of it is drawn at random. It needs at least one entry, as the bake enforces: the screen
    /// fails without one after an hour away.
    /// </summary>
    public IReadOnlyList<int> Fragment { get; init; } = [];

    /// <summary>
    /// The skin pieces an hour, one entry for each of the first two of <see cref="Fragment"/>, in the same order, as the
    /// bake enforces.
    /// </summary>
    public IReadOnlyList<int> FragmentNum { get; init; } = [];
}
