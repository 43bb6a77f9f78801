namespace Corvane;

// Chance.
public static partial class Utils
{
    private const string NameCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>Never <paramref name="right"/> itself, unless the bounds are equal.</summary>
    public static int GetRandom(int left, int right) => Rng.Range(left, right);

    public static float GetRandom(float left, float right) => Rng.Range(left, right);

    /// <summary>From 0 to 0.9999.</summary>
    public static float GetRandomProb() => GetRandom(0, 10000) / 10000f;

    public static T GetRandomFromList<T>(IReadOnlyList<T> list) => list[GetRandom(0, list.Count)];

    public static string GetRandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => NameCharacters[GetRandom(0, NameCharacters.Length)]));

    /// <summary>An index, each as likely as its weight's share in whole hundredths; 0 when there is no weight at all.</summary>
    public static int WeightingChoice(IReadOnlyList<float> weightings)
    {
        var sum = weightings.Sum();
        if (sum <= 0) return 0;

        // Divided after adding up, so that rounding cannot move a boundary that lies exactly on a hundredth.
        var total = 0f;
        var shares = weightings.Select(weight => (total += weight) / sum).ToArray();
        return InWhichPart(GetRandom(0, 100) / 100f, shares);
    }

    /// <summary>A key, by the weights in the order they were added. There must be at least one.</summary>
    public static int WeightingChoice(IReadOnlyDictionary<int, float> data) => data.Keys.ElementAt(WeightingChoice([.. data.Values]));

    /// <summary>The first index whose cumulative value lies above <paramref name="n"/>, or else the last.</summary>
    public static int InWhichPart(float n, IReadOnlyList<float> w)
    {
        for (var i = 0; i < w.Count; i++)
        {
            if (n < w[i]) return i;
        }

        return w.Count - 1;
    }
}
