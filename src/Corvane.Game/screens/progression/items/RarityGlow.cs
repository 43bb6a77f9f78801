/*
 * Lights and animates the sparkles, which Create lays out as fractions of the cell's size, so that
 * they fit any cell.
 */
namespace Corvane;

/// <summary>Sparkles round a piece, one more for each rarity above the first.</summary>
public sealed class RarityGlow : Component
{
    private static readonly Vector2[] s_Places = [new(0.36f, 0.32f), new(-0.34f, -0.28f), new(0.32f, -0.2f), new(-0.1f, 0.38f)];

    public int Rare { get; private set; }

    public static RarityGlow Create(float size) =>
        Kit.Group("glow", s_Places.Select(place => Kit.Picture("Kit/sparkle", size * 0.26f).At(place.X * size, place.Y * size).Node))
            .Add<RarityGlow>().Hidden();

    public void Show(int rare)
    {
        Rare = rare;
        Node.SetActive(rare > 1);
        // Rarity 3 lights the first two sparkles; from rarity 5 on all four are lit.
        for (var i = 0; i < s_Places.Length; i++) Node.Children[i].SetActive(i < rare - 1);
    }

    protected override void Update()
    {
        // The scale swings between 0.1 and 1.1, and i * 2 shifts the phase so that the sparkles do
        // not pulse together.
        for (var i = 0; i < s_Places.Length; i++) Node.Children[i].Scaled(0.6f + 0.5f * (float)Math.Sin(Time.RealSeconds * 4 + i * 2));
    }
}
