namespace Corvane.Bake;

/// <summary>A short sound, made of layers of its own and of notes on the shared instruments.</summary>
internal sealed class Effect
{
    // All effects are equally loud: the UISound table holds the balance between them.
    private const double Decibels = -18;
    private const double HeardSeconds = 0.1;
    private const int Inaudible = 40;
    private const int FadeFrames = Signal.Rate / 100;

    private readonly List<Note> m_Notes;
    private readonly Room m_Room;

    public Effect(AudioLine block, Orchestra orchestra)
    {
        if (block.Head != "effect") throw block.Fault($"expected 'effect', not '{block.Head}'");
        if (block.Children.Count == 0) throw block.Fault("the effect has no layers");
        m_Room = Room.Read(block, seconds: 0.8);
        block.RejectOtherSettings();

        var lines = block.Children.ToLookup(line => Wave.Exists(line.Head));
        var ownLayers = new Note(Instrument.Read(lines[true]), Note.PlainKey, Start: 0, Length: 0.3, Gain: 1);
        m_Notes = [ownLayers, .. lines[false].SelectMany(line => ReadRun(line, orchestra.For(line)))];
    }

    public short[] Render()
    {
        var samples = m_Room.Apply(Signal.Mix(m_Notes.Select(note => note.Play()))).Master(Decibels, HeardSeconds);

        // A tail that nobody hears would still hold one of the mixer's voices.
        var end = Math.Min(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + FadeFrames, samples.Length);
        for (var i = 0; i < Math.Min(FadeFrames, end); i++) samples[end - 1 - i] = (short)(samples[end - 1 - i] * i / FadeFrames);
        return samples[..end];
    }

    private static IEnumerable<Note> ReadRun(AudioLine line, Instrument instrument)
    {
        var (start, gap, length) = (line.Seconds("at") ?? 0, line.Seconds("every") ?? 0, line.Seconds("length") ?? 0.2);
        var gain = line.Number("gain", 0, 4) ?? 1;
        line.RejectOtherSettings();
        if (line.Words.Count == 0) throw line.Fault($"'{line.Head}' has no notes to play");
        return line.Words.Select((word, i) => Pitch.Key(word.Text) is { } key
            ? new Note(instrument, key, start + i * gap, length, gain)
            : throw new ContentException(word.Place, $"'{word.Text}' is no note"));
    }
}
