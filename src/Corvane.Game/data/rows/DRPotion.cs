namespace Corvane;

/// <summary>
/// A potion. The brewery of the menu brews one of the selected potion, free once a day and again for a video, and raises its
/// level with gold (<see cref="DRPotionLv"/>) up to the account level's <see cref="DRAccountLevel.Potion"/>. Before a run, the
/// chapter screen and the endless stage's page fill two slots with potions that are held; in the run each slot's button uses
/// its potion once, and a slot keeps its potion for the next run until none is left. A use heals, gives experience or gives
/// the hero a state, or any of these together. Its texts are strings, each with all four languages.
/// </summary>
/// <remarks>
/// The potion's id, by which the profile keeps its count and level and the slots keep it; a row added later reaches saved
/// profiles too. Its short name on its card, in the slots and on the new-chapter screen is the string
/// <c>potion_s_name</c> followed by the id, such as <c>potion_s_name3</c>, which the bake requires.
/// </remarks>
public sealed class DRPotion : DataRow
{
    /// <summary>
    /// The name of its icon, a drawing art/ui/Potion/NAME.svg, 96 × 96 like the others (the bake makes a picture of it at 1.5
    /// pixels a unit), drawn at its own size: 0.88 times as large on its card in the brewery.
    /// </summary>
    public string Icon { get; init; } = "";

    /// <summary>The experience it gives, and <see cref="LevelNumAdd"/> more for each level above 1; 0 none.</summary>
    public int AddMp { get; init; }

    /// <summary>
    /// The healing, in percent of the hero's full health, and <see cref="LevelNumAdd"/> more for each level above 1; 0 none.
    /// </summary>
    public int AddHp { get; init; }

    /// <summary>
    /// The <see cref="DRState"/> it gives the hero, for <see cref="StateTime"/> and <see cref="LevelTimeAdd"/> for each level
    /// above 1; 0 none. Each level above 1 also adds <see cref="LevelNumAdd"/> to each of the state's values other than 0.
    /// </summary>
    public int AddState { get; init; }

    /// <summary>
    /// The timer beside the battle's left edge that shows the seconds left of its state: 0 to 3 are the four that the screen
    /// has, with the pictures of fury, wind, aegis and magnet; any other value shows none.
    /// </summary>
    public int IconIdx { get; init; }

    /// <summary>The seconds of its state at level 1.</summary>
    public int StateTime { get; init; }

    /// <summary>The seconds of its state that each level above 1 adds.</summary>
    public float LevelTimeAdd { get; init; }

    /// <summary>What each level above 1 adds to its experience, to its healing and to the values of its state.</summary>
    public int LevelNumAdd { get; init; }

    /// <summary>Unused: the highest level is the account level's <see cref="DRAccountLevel.Potion"/>.</summary>
    public int MaxLevel { get; init; }

    /// <summary>
    /// The chapter that must be open before it is brewed or taken into a run: until then the brewery shows it locked and the
    /// slots do not offer it. The new-chapter screen of this chapter names it among what it unlocks.
    /// </summary>
    public int UnlockLevel { get; init; }

    /// <summary>The key of its name in strings/items.tsv, in the middle of the brewery when it is selected.</summary>
    public string NameKey { get; init; } = "";

    /// <summary>
    /// The key of its text on its card in the brewery, in strings/items.tsv: <c>{0}</c> is its experience and healing at its
    /// level. With a state, <c>{0}</c> is the state's first value other than 0 and 1 and <c>{1}</c> the seconds, or
    /// <c>{0}</c> the seconds when the state has no such value.
    /// </summary>
    public string EffectKey { get; init; } = "";
}
