/*
 * Builds the backdrop from one stretched picture, which also blocks input, with three stars and
 * three drifting clouds on it. Positions are offsets from the centre, and each cloud has its own
 * size and bob so that they don't move alike.
 */
namespace Corvane;

/// <summary>The evening landscape that the castles float in.</summary>
public static class Scenery
{
    public static Node Evening() => Kit.Screen(
        Kit.Picture("Main/evening").Stretched().Blocking(),
        Star(-170, 330, 26),
        Star(205, 290, 20),
        Star(95, 335, 16),
        Cloud(-190, 190, 0.8f, 5),
        Cloud(215, 20, 1, -7),
        Cloud(-235, -170, 1.15f, 6)).Named("backdrop");

    /// <summary>
    /// The side decides the sign of the pulse: the star at -170 gets 0.3, those at 95 and 205 get
    /// -0.3.
    /// </summary>
    private static Image Star(float x, float y, float size) => Kit.Picture("Kit/sparkle", size).At(x, y).Pulsing(x < 0 ? 0.3f : -0.3f);

    private static Node Cloud(float x, float y, float scale, float bob) =>
        Kit.Picture("Main/cloud").Tinted(Color.White.WithAlpha(0.28f)).At(x, y).Scaled(scale).Bobbing(bob);
}
