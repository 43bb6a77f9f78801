using System.Collections.Concurrent;

namespace Corvane.Bake;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument(Layer[] layers)
{
    // A tune has thousands of notes, but few that differ.
    private readonly ConcurrentDictionary<(int Key, int Frames), float[]> m_Notes = [];

    public static Instrument Read(IEnumerable<AudioLine> lines) => new([.. lines.Select((line, index) => new Layer(line, seed: index))]);

    public float[] Play(int key, double seconds) => m_Notes.GetOrAdd((key, Signal.Frames(seconds)), note =>
        Signal.Mix(layers.Select(layer => layer.Play(Pitch.Hertz(key), (double)note.Frames / Signal.Rate))));
}
