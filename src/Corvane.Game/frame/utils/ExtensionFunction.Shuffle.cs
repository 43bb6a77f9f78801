namespace Corvane;

public static partial class ExtensionFunction
{
    /// <summary>A generator of its own, so that a shuffle does not move the draws of everything else.</summary>
    private static Random rng = new(0);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = rng.Next(n--);
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    internal static void SeedShuffle(int seed) => rng = new(HashSeed(seed));

    // Not the seed itself, or it would repeat the shared source's numbers.
    private static int HashSeed(int seed) => new Random(seed).Next();
}
