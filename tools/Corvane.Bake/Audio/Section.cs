/*
 * Turns one block of lines into notes timed in seconds from the section's start. The constructor
 * does all the work: it merges the block with its model, reads the chords, then has ReadLine
 * expand each other line over the whole section, with ChordAt and KeysOf finding the keys of each
 * step.
 */
namespace Corvane.Bake;

/// <summary>Some bars of a tune: their chords, and a line for each instrument that plays in them.</summary>
internal sealed class Section
{
    private const string ChordsHead = "chords";
    private const double SoftGain = 0.45;
    private const int Echoes = 3;

    private readonly List<(double Start, Chord Chord)> m_Chords;
    private readonly int m_BarCount;
    private readonly double m_BarSeconds;

    /// <param name="model">An earlier section, whose lines are played too unless this one has its own for the instrument.</param>
    public Section(AudioLine block, Section? model, Orchestra orchestra, double barSeconds, double echoSeconds)
    {
        // One own line displaces all of the model's lines with that head. Inherited lines are read
        // afresh, so they follow this section's chords, and the merged list is what a later
        // section takes over.
        Lines = [.. block.Children, .. model?.Lines.Where(line => !block.Children.Exists(own => own.Head == line.Head)) ?? []];
        if (Lines.FindAll(line => line.Head == ChordsHead) is not [var chordLine]) throw block.Fault("a section needs one line of chords");
        chordLine.RejectOtherSettings();

        var chords = new Bars(chordLine);
        (m_BarCount, m_BarSeconds) = (chords.Count, barSeconds);
        // ReadLine uses the chords and the bar count, so both must be set before Notes is filled.
        m_Chords = chords.Steps.ConvertAll(step => (step.Start, Chord.Parse(step.Text, step.Place)));
        Notes = [.. Lines.Where(line => line != chordLine).SelectMany(line => ReadLine(line, orchestra.For(line), echoSeconds))];
    }

    public List<AudioLine> Lines { get; }

    public List<Note> Notes { get; }

    public double Seconds => m_BarCount * m_BarSeconds;

    private IEnumerable<Note> ReadLine(AudioLine line, Instrument instrument, double echoSeconds)
    {
        var (gain, echo) = (line.Number("gain", 0, 4) ?? 1, line.Share("echo") ?? 0);
        var lowest = line.Text("from") ?? "C3";
        var lowestKey = Pitch.Key(lowest) ?? throw line.Fault($"from: '{lowest}' is no note");
        line.RejectOtherSettings();

        var bars = new Bars(line);
        if (m_BarCount % bars.Count != 0) throw line.Fault($"{bars.Count} bars do not fill a section of {m_BarCount} evenly");
        // Two bars in a section of eight go round four times. With an echo of 0.5 each note sounds
        // four times, at 1, 0.5, 0.25 and 0.125 of its gain; with none, Pow(0, 0) is 1 and the
        // single note keeps its full gain.
        return from round in Enumerable.Range(0, m_BarCount / bars.Count)
               from step in bars.Steps
               let bar = round * bars.Count + step.Start
               from key in KeysOf(step, ChordAt(bar), lowestKey)
               from repeat in Enumerable.Range(0, echo > 0 ? Echoes + 1 : 1)
               let strength = gain * Math.Pow(echo, repeat) * (step.Text == "o" ? SoftGain : 1)
               select new Note(instrument, key, bar * m_BarSeconds + repeat * echoSeconds, step.Length * m_BarSeconds, strength);
    }

    // The margin is for thirds and sixths of a bar, which do not add up exactly.
    private Chord ChordAt(double bar) => m_Chords.FindLast(chord => chord.Start < bar + 1e-6).Chord;

    /// <summary>
    /// A note name wins over a chord degree, and only a text that is neither is a fault.
    /// </summary>
    private static int[] KeysOf(Bars.Step step, Chord chord, int lowestKey) => step.Text switch
    {
        "." => [],
        "x" or "o" => [Note.PlainKey],
        "*" => chord.Voicing(lowestKey),
        var text => [Pitch.Key(text) ?? chord.Degree(text, lowestKey) ?? throw new ContentException(step.Place, $"'{text}' is no note")],
    };
}
