using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Bake;

/// <summary>A line of a score or a recipe: a leading word and the words after it.</summary>
internal sealed partial record AudioLine(Place Place, string Head, string[] Words)
{
    // A '#' inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment { get; }

    [GeneratedRegex(@"^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName { get; }

    public static AudioLine[] ReadAll(string file, string text) =>
    [
        .. from line in text.Split('\n').Index()
           let words = Comment.Replace(line.Item, "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
           where words.Length > 0
           select new AudioLine(new(file, line.Index + 1), words[0], words[1..]),
    ];

    public ContentException Fault(string reason) => new(Place, reason);

    public float Number(string text, float least, float most) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Fault($"'{text}' is not a number from {least} to {most}");

    /// <summary>The one number that follows the leading word.</summary>
    public float Number(float least, float most) => Number(string.Join(' ', Words), least, most);

    /// <summary>The frequency of a note such as C4, F#5 or Bb3.</summary>
    public float Note(string name)
    {
        if (NoteName.Match(name) is not { Success: true, Groups: var parts }) throw Fault($"'{name}' is no note");
        var semitone = "C D EF G A B".IndexOf(name[0]) + parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 } + 12 * (name[^1] - '0');
        return 440 * Synth.Interval(semitone - 57);
    }

    /// <summary>A note, or a frequency as a number.</summary>
    public float Pitch(string text) => text is [>= 'A' and <= 'G', ..] ? Note(text) : Number(text, 10, Synth.MaxFrequency);
}
