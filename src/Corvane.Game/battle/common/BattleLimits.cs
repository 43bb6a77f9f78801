namespace Corvane;

/// <summary>
/// What a run holds and makes at most, whatever the tables say, so that no content runs out of memory or stalls a frame.
/// Each is far above what the shipped chapters reach: at most about 250 monsters and 400 fields at once, 13 fields to an entry of
/// a cast, and 150 monsters bought in a round.
/// </summary>
internal static class BattleLimits
{
    /// <summary>
    /// Monsters at once, room for the benchmark's crowd of four screenfuls. A monster past it is not called up, but a round's
    /// boss always comes.
    /// </summary>
    public const int Monsters = 2000;

    /// <summary>Fields at once, of the hero's and of the monsters' each. A field past it is left out, with what it would make.</summary>
    public const int FieldsOfASide = 5000;

    /// <summary>The fields or monsters that one entry of a creation list makes at a time, bonuses included.</summary>
    public const int PerEntry = 100;

    /// <summary>The monsters that one round's budget buys.</summary>
    public const int BoughtInRound = 10000;
}
