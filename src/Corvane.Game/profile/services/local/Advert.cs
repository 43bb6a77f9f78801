/*
 * Holds the fixed list of adverts that banners and cards draw from, with each one's texts looked
 * up by its Name.
 */
namespace Corvane;

/// <summary>One of the isles' shops, which the stand-in ads advertise.</summary>
internal sealed record Advert(string Name, Color Color, string[] Wares)
{
    /// <summary>
    /// Must not be empty, since it is indexed modulo its Count, and AdBanner takes Wares[0] of
    /// whichever advert it gets.
    /// </summary>
    public static IReadOnlyList<Advert> All { get; } =
    [
        new("Brews", Color.Parse("#2f9c78"), ["Potion/healing", "Potion/fury", "Potion/insight", "Potion/wind", "Potion/aegis"]),
        new("Hats", Color.Parse("#b8508f"), ["Equip/pointed_hat", "Equip/feather_cap", "Equip/horned_helm", "Equip/moon_circlet"]),
        new("Wands", Color.Parse("#3579c9"), ["Equip/crystal_wand", "Equip/oak_staff", "Equip/flame_sceptre", "Equip/crescent_scythe"]),
    ];

    /// <summary>
    /// Name is part of the key: "Hats" reads "Advert.Hats.Title", so a new name needs its own
    /// texts.
    /// </summary>
    public string Title => $"Advert.{Name}.Title".Localized();

    public string Slogan => $"Advert.{Name}.Slogan".Localized();
}
