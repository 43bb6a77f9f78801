namespace Corvane.Bake;

/// <summary>An asset that is yet to be drawn.</summary>
/// <param name="Atlas">Assets that are on screen together name the same atlas, and so share pages.</param>
/// <param name="Shots">Asked for only when the atlas is out of date.</param>
/// <param name="Store">Makes its stored form from the sprites of all its shots.</param>
internal sealed record ArtAsset(Place Place, string Address, string Atlas, Func<Shot[]> Shots, Func<PlacedSprite[], byte[]> Store);
