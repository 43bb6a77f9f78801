namespace Corvane.Bake;

/// <summary>Notes as keys of a keyboard: C4 is 60, and A4, at 440 Hz, is 69.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / (double)Octave);

    /// <summary>The key of a note such as "F#4" or "Bb2"; null for anything else.</summary>
    public static int? Key(string note) =>
        Split(note) is (var step, [>= '0' and <= '8' and var octave]) ? step + Octave * (octave - '0' + 1) : null;

    /// <summary>The semitones above C of the letter and accidental that a text starts with, and the text after them.</summary>
    public static (int Step, string Suffix)? Split(string text)
    {
        if (text is not [>= 'A' and <= 'G', ..]) return null;
        var step = "C D EF G A B".IndexOf(text[0]);
        return text switch
        {
            [_, '#', ..] => (step + 1, text[2..]),
            [_, 'b', ..] => (step - 1, text[2..]),
            _ => (step, text[1..]),
        };
    }
}
