namespace Corvane;

/// <summary>The strip of advertisement along the bottom of the screen. It takes no input.</summary>
internal static class AdBanner
{
    public static Node Open(Advert advert) => Overlay.Open(Kit.Group(
        nameof(AdBanner),
        Kit.Tile(660, 96, advert.Color).At(0, -590).With(
            Kit.Picture(advert.Wares[0], 68).At(-275, 3).Bobbing(3),
            Kit.Text(advert.Title, 440, 26).At(0, 20),
            Kit.Text(advert.Slogan, 470, 20).Tinted(Palette.Cream).At(0, -14),
            Kit.Tag(76, Palette.Gold).With(Kit.Ink("Advert.Label".Localized(), 60, 20)).At(280, 4))));
}
