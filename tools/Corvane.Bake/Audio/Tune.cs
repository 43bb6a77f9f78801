/*
 * Reads a score into one list of timed notes, then renders it as a loop. The constructor builds
 * the sections in file order and lays them end to end in the order of the head line, which also
 * gives the loop's length. Render mixes the notes, applies the room, folds the tail back and
 * masters the result.
 */
namespace Corvane.Bake;

/// <summary>A piece of music that loops: a head line, and the sections that it puts in order.</summary>
internal sealed class Tune
{
    private const double Decibels = -16;
    private const double HeardSeconds = 3;
    private const double EchoBeats = 0.75;

    private readonly List<Note> m_Notes = [];
    private readonly Room m_Room;
    private readonly double m_Seconds;

    public Tune(string file, Orchestra orchestra)
    {
        if (AudioLine.Read(file) is not [{ Head: "tune", Words.Count: > 0, Children: [] } head, .. var blocks])
        {
            throw new ContentException(new(file, 1), "a score starts with 'tune' and the order of its sections");
        }

        // At 120 a beat lasts 0.5 seconds, so a bar of four takes 2 and the echo 0.375.
        var (beatSeconds, beats) = (60 / (head.Number("tempo", 30, 300) ?? 120), head.Number("beats", 1, 16) ?? 4);
        m_Room = Room.Read(head, seconds: 2.2);
        head.RejectOtherSettings();

        var sections = new Dictionary<string, Section>();
        // A section is added only once it is built, so "like" can name only an earlier one, never
        // itself.
        Section Find(string name, Place place) =>
            sections.GetValueOrDefault(name) ?? throw new ContentException(place, $"there is no section '{name}'");

        foreach (var block in blocks)
        {
            if (block.Head != "section") throw block.Fault($"expected 'section', not '{block.Head}'");
            var model = block.Text("like") is { } name ? Find(name, block.Place) : null;
            block.RejectOtherSettings();
            var section = new Section(block, model, orchestra, beats * beatSeconds, EchoBeats * beatSeconds);
            if (!sections.TryAdd(block.Name, section)) throw block.Fault($"the name '{block.Name}' is taken");
        }

        foreach (var section in head.Words.Select(word => Find(word.Text, word.Place)))
        {
            // AddRange copies the notes before m_Seconds moves on, so a section named twice gets a
            // different start each time.
            m_Notes.AddRange(section.Notes.Select(note => note with { Start = m_Seconds + note.Start }));
            m_Seconds += section.Seconds;
        }
    }

    public short[] Render()
    {
        var played = m_Room.Apply(Signal.Mix(m_Notes.Select(note => note.Play()), m_Seconds));

        // Whatever still rings at the end sounds on into the start, so the loop has no seam.
        var loop = new float[Signal.Frames(m_Seconds)];
        // In a loop of 1000 samples, sample 1200 lands on 200; a longer tail goes round again.
        for (var i = 0; i < played.Length; i++) loop[i % loop.Length] += played[i];
        return loop.Master(Decibels, HeardSeconds);
    }
}
