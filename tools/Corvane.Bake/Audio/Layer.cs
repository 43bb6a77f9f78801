/*
 * Synthesises one strand of sound from the settings of an audio line. The constructor reads and
 * checks the settings once, and Play renders samples for a given pitch and held length. Oscillate
 * builds them one at a time: vibrato and sweep set the frequency, the wave is read at a running
 * phase, then come the filters, the envelope and the tremolo.
 */
namespace Corvane.Bake;

/// <summary>One strand of an instrument or an effect: a wave, its pitch, its filters and its envelope.</summary>
internal sealed class Layer
{
    private readonly Wave m_Wave;
    private readonly Envelope m_Envelope;
    /// <summary>
    /// A null pitch follows the note; a null filter is skipped.
    /// </summary>
    private readonly Sweep? m_Pitch, m_Low, m_Band, m_High;
    private readonly double? m_Length, m_Glide;
    private readonly double m_Start, m_Gain, m_Ratio, m_Damp, m_Sharpness, m_Modulator, m_Depth, m_Rate, m_Vibrato, m_Tremolo;
    private readonly int m_Seed;

    /// <param name="seed">Picks the noise, which is the same in every bake.</param>
    public Layer(AudioLine line, int seed)
    {
        if (!Wave.Exists(line.Head)) throw line.Fault($"there is no wave '{line.Head}'");
        if (line.Words is [var (word, _), ..]) throw line.Fault($"'{word}' is no setting: write name=value");
        (m_Wave, m_Envelope, m_Seed) = (new(line.Head), Envelope.Read(line), seed);
        (m_Start, m_Length, m_Gain) = (line.Seconds("at") ?? 0, line.Seconds("length"), line.Number("gain", 0, 4) ?? 1);
        (m_Pitch, m_Ratio, m_Glide) = (line.Hertz("pitch"), line.Number("ratio", 0.1, 20) ?? 1, line.Number("glide", 0.001, 10));
        (m_Low, m_Band, m_High) = (line.Hertz("low"), line.Hertz("band"), line.Hertz("high"));
        (m_Sharpness, m_Damp) = (line.Number("q", 0.3, 40) ?? Filter.Flat, line.Number("damp", 0, 100) ?? 0);
        (m_Modulator, m_Depth) = (line.Number("fm", 0, 20) ?? 0, line.Number("depth", 0, 20) ?? 1);
        (m_Rate, m_Vibrato, m_Tremolo) = (line.Number("rate", 0, 200) ?? 5, line.Number("vibrato", 0, 24) ?? 0, line.Share("tremolo") ?? 0);
        // This must follow every read above, because it faults any setting that has not been asked
        // for.
        line.RejectOtherSettings();
    }

    /// <summary>Levelled before its gain applies, so that equal gains are about equally loud whatever the wave and the filters.</summary>
    public (float[] Samples, double Start, double Gain) Play(double noteHertz, double noteSeconds)
    {
        // A layer's own pitch or length overrides the note's, so with pitch set it sounds the same
        // on every key.
        var samples = Oscillate(m_Pitch ?? new(noteHertz, noteHertz), m_Length ?? noteSeconds);
        return (samples, m_Start, m_Gain / samples.Level(0.04));
    }

    private float[] Oscillate(Sweep pitch, double held)
    {
        // The generator and the filters below start afresh on each call, so equal arguments give
        // equal samples and no call disturbs another.
        var (seconds, random, phase) = (m_Envelope.Seconds(held), new Random(m_Seed), 0.0);
        var samples = new float[Signal.Frames(seconds)];
        Filter low = new(), band = new(), high = new();
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Signal.Rate;
            // Progress is measured against the glide if there is one, so a glide of 0.1 in a sound
            // of 0.4 seconds runs it on to nearly 4.
            var (progress, level, wobble) = (time / (m_Glide ?? seconds), m_Envelope.At(time, held), Math.Sin(Math.Tau * m_Rate * time));
            // Vibrato counts in semitones: at 12, the peak of the wobble doubles the frequency and
            // the trough halves it.
            var hertz = pitch.At(progress) * m_Ratio * double.Exp2(m_Vibrato * wobble / Pitch.Octave);
            // Adding up the phase keeps the wave continuous while the frequency moves; time
            // multiplied by the current frequency would jump.
            phase += Math.Tau * hertz / Signal.Rate;

            // The modulation dies with the note, as the clang of struck metal does.
            var value = m_Wave.At(phase + m_Depth * level * Math.Sin(phase * m_Modulator), hertz, Math.Exp(-m_Damp * time), random);
            // The q setting shapes the band filter if there is one, and otherwise this one.
            if (m_Low is { } lowCut) value = low.Next(value, lowCut.At(progress), m_Band is null ? m_Sharpness : Filter.Flat).Low;
            if (m_Band is { } centre) value = band.Next(value, centre.At(progress), m_Sharpness).Band;
            if (m_High is { } highCut) value = high.Next(value, highCut.At(progress)).High;
            // A tremolo of 0.5 swings the volume between half and full, never above it.
            samples[i] = (float)(value * level * (1 - m_Tremolo * (1 - wobble) / 2));
        }

        return samples;
    }
}
