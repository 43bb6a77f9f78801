namespace Corvane.Bake;

/// <param name="Root">Semitones above C.</param>
/// <param name="Steps">Semitones above the root: of the root itself, the third, the fifth and perhaps the seventh.</param>
internal sealed record Chord(int Root, int[] Steps)
{
    private static readonly Dictionary<string, int[]> s_Kinds = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["dim"] = [0, 3, 6], ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10], ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string text, Place place) => Pitch.Split(text) is var (root, kind) && s_Kinds.TryGetValue(kind, out var steps)
        ? new(root, steps)
        : throw new ContentException(place, $"'{text}' is no chord");

    /// <summary>All its notes within one octave, so that each voice moves as little as it can from chord to chord.</summary>
    public int[] Voicing(int lowestKey) => Array.ConvertAll(Steps, step => FirstFrom(lowestKey, Root + step));

    /// <summary>The key of 1, 3, 5, 8, 10, 12 or 15, counted from the first root at or above a key; null for any other word.</summary>
    public int? Degree(string degree, int lowestKey) => Array.IndexOf(["1", "3", "5", "8", "10", "12", "15"], degree) is >= 0 and var index
        ? FirstFrom(lowestKey, Root) + Steps[index % 3] + Pitch.Octave * (index / 3)
        : null;

    private static int FirstFrom(int key, int step) => key + ((step - key) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
