/*
 * Runs the lines of a tune from top to bottom as commands on shared state. Voice and section lines
 * fill the dictionaries, note lines add bars to the section opened last, and a play line appends a
 * section's notes at the time reached so far. A name must therefore be defined before it is
 * played, and a new tempo or beat count reaches only the play lines below it.
 */
using System.Text.RegularExpressions;

namespace Corvane.Bake;

/// <summary>Reads a tune: its voices, the bars they play in each section, and the order of the sections.</summary>
internal sealed partial class Score
{
    private const float SoftStrength = 0.55f;
    private const float EchoBeats = 0.75f;

    private readonly Dictionary<string, Instrument> m_Voices = [];
    private readonly Dictionary<string, Dictionary<string, List<Bar>>> m_Sections = [];
    private readonly List<Note> m_Notes = [];
    private Dictionary<string, List<Bar>>? m_Section;
    private float m_Tempo = 120;
    private float m_Beats = 4;
    private float m_Peak = 0.7f;
    private double m_Seconds;

    [GeneratedRegex(@"^(\w+)([+-]\d\d?)?$")]
    private static partial Regex Transposed { get; }

    private double BarSeconds => m_Beats * 60.0 / m_Tempo;

    public static Piece Read(string file, AudioLine[] lines)
    {
        var score = new Score();
        foreach (var line in lines) score.Read(line);
        // The echo follows the tempo that stands after the last line: at 120 it comes 0.75 * 60 /
        // 120 = 0.375 seconds late.
        return score.m_Notes.Count > 0
            ? new(score.m_Notes, score.m_Seconds, EchoBeats * 60 / score.m_Tempo, score.m_Peak)
            : throw new ContentException(new(file, 1), "the tune plays no note");
    }

    private void Read(AudioLine line)
    {
        switch (line.Head, line.Words)
        {
            case ("tempo", _): m_Tempo = line.Number(20, 400); break;
            case ("beats", _): m_Beats = line.Number(1, 16); break;
            case ("peak", _): m_Peak = line.Number(0.01f, 0.95f); break;
            case ("voice", [var name, var preset, .. var settings]): m_Voices[name] = Instrument.Parse(line, preset, settings); break;
            case ("section", [var name]): m_Sections[name] = m_Section = []; break;
            // Copies the dictionary but not the lists in it. AddBars tells inherited bars from a
            // section's own by finding the same list in two sections.
            case ("section", [var name, "like", var model]): m_Sections[name] = m_Section = new(Section(line, model)); break;
            case ("play", var sections): Array.ForEach(sections, section => Play(line, section)); break;
            case var (voice, _) when m_Voices.ContainsKey(voice): AddBars(line); break;
            default: throw line.Fault($"'{line.Head}' is neither a voice nor a complete command");
        }
    }

    private Dictionary<string, List<Bar>> Section(AudioLine line, string name) =>
        m_Sections.GetValueOrDefault(name) ?? throw line.Fault($"there is no section '{name}'");

    private void AddBars(AudioLine line)
    {
        if (m_Section is null) throw line.Fault("notes belong in a section");

        // A voice's first line in a section replaces the bars it took over from a model; further lines go on from there.
        if (!m_Section.TryGetValue(line.Head, out var bars) || m_Sections.Values.Count(section => section.ContainsValue(bars)) > 1)
        {
            m_Section[line.Head] = bars = [];
        }

        const StringSplitOptions tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        // Empty pieces are dropped, so a bar line at either end is harmless: "| C4 E4 | G4 |"
        // gives one bar of two steps and one of a single step.
        bars.AddRange(string.Join(' ', line.Words).Split('|', tidy).Select(bar => new Bar(line, bar.Split(' '))));
        if (bars.Count == 0) throw line.Fault("the line has no bars");
    }

    private void Play(AudioLine line, string word)
    {
        // "verse+12" splits into "verse" and 12 semitones. A word that does not match is looked up
        // whole, and so ends in the fault for an unknown section.
        var parts = Transposed.Match(word).Groups;
        var section = Section(line, parts[1].Success ? parts[1].Value : word);
        var interval = Synth.Interval(parts[2].Success ? line.Number(parts[2].Value, -24, 24) : 0);
        // The voice with the most bars sets the length and the others repeat: two bars against
        // four play as 0 1 0 1, while three against four are refused.
        var length = section.Values.Select(bars => bars.Count).DefaultIfEmpty().Max();
        foreach (var (voice, bars) in section)
        {
            if (length % bars.Count != 0) throw bars[^1].Line.Fault($"{bars.Count} bars do not repeat evenly in a section of {length}");
            PlayVoice(m_Voices[voice], Enumerable.Range(0, length).Select(bar => bars[bar % bars.Count]), interval);
        }

        m_Seconds += length * BarSeconds;
    }

    private void PlayVoice(Instrument voice, IEnumerable<Bar> bars, float interval)
    {
        // Notes from firstHeld on are the ones that "-" prolongs. It starts past the last note, so
        // a "-" that opens a section cannot stretch the section before. A rest moves it too,
        // without adding notes: in a two-second bar "A4 - . -", A4 lasts one second and the final
        // "-" holds nothing.
        var (time, firstHeld) = (m_Seconds, m_Notes.Count);
        foreach (var (line, steps) in bars)
        {
            var seconds = BarSeconds / steps.Length;
            foreach (var step in steps)
            {
                if (step != "-")
                {
                    firstHeld = m_Notes.Count;
                    m_Notes.AddRange(Strike(line, voice, step, interval).Select(note => note with { Start = time }));
                }

                for (var i = firstHeld; i < m_Notes.Count; i++) m_Notes[i] = m_Notes[i] with { Length = m_Notes[i].Length + (float)seconds };
                time += seconds;
            }
        }
    }

    /// <summary>
    /// Length starts at zero because PlayVoice adds the time of every step, the first included. "x"
    /// and "o" keep the voice's own pitch whatever the interval; "C4+E4" gives two transposed
    /// notes.
    /// </summary>
    private static IEnumerable<Note> Strike(AudioLine line, Instrument voice, string step, float interval) => step switch
    {
        "." => [],
        "x" or "o" => [new(voice, 0, 0, step == "x" ? 1 : SoftStrength)],
        _ => step.Split('+').Select(name => new Note(voice with { Pitch = line.Note(name) * interval }, 0, 0)),
    };

    private sealed record Bar(AudioLine Line, string[] Steps);
}
