/*
 * Renders a note one sample at a time into a mono buffer. For each sample Play bends the pitch,
 * advances the oscillator phases, blends in noise, and passes the result through the lowpass, the
 * highpass and the envelope. Phases and filter state carry over from one sample to the next, so
 * the samples must be made in order.
 */
namespace Corvane.Bake;

/// <summary>Makes the samples of one note: two oscillators, a pair of filters and an envelope.</summary>
internal static class Synth
{
    public const float MaxFrequency = 14000;

    private const float Rate = AudioClip.SampleRate;
    private const float VibratoFrequency = 5.2f;
    private const float VibratoOnset = 0.4f;
    private const float PunchSeconds = 0.1f;

    /// <summary>
    /// Gives a frequency ratio: 12 semitones make 2, and -12 make 0.5.
    /// </summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    public static float[] Play(Instrument sound, float length)
    {
        // The buffer outlasts the note by its release, which Envelope fills with the fade.
        var samples = new float[(int)((length + sound.Release) * Rate)];
        // The fixed seed makes the same note come out the same in every bake.
        var noise = new Random(1);
        var (lowpass, highpass) = (new Filter(), new Filter());
        highpass.Tune(sound.Highpass, 0);
        var spread = Interval(sound.Detune);
        // Phases count in cycles, from 0 to 1. Without detune both oscillators run in step and
        // their mean is just one of them; with it, one goes up and the other down by that
        // interval.
        var (first, second, modulator) = (0f, sound.Detune > 0 ? 0.3f : 0, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var step = MathF.Min(MaxFrequency, sound.Pitch * Interval(Bend(sound, time, length))) / Rate;
            (first, second, modulator) = ((first + step * spread) % 1, (second + step / spread) % 1, (modulator + step * sound.Ratio) % 1);

            // Brightness fades with the note, as it does on a struck or plucked thing.
            var fall = Fall(time, sound.Decay);
            // Fm is a swing in radians, and the division by Tau turns it into cycles. The shifted
            // phase may be negative, which Oscillate wraps.
            var shift = sound.Fm * fall * MathF.Sin(MathF.Tau * modulator) / MathF.Tau;
            var tone = (Oscillate(sound.Wave, first + shift, step) + Oscillate(sound.Wave, second + shift, step)) / 2;
            var raw = float.Lerp(tone, noise.NextSingle() * 2 - 1, sound.Wave == Wave.Noise ? 1 : sound.Noise);
            // The cutoff starts at Cutoff * Sweep and settles towards Cutoff as fall goes from 1
            // to 0: 1000 with a sweep of 4 starts at 4000.
            lowpass.Tune(sound.Cutoff * MathF.Pow(sound.Sweep, fall), sound.Resonance);
            samples[i] = highpass.Run(lowpass.Run(raw).Low).High * Envelope(sound, time, length) * sound.Volume;
        }

        return samples;
    }

    /// <summary>From 1 down to a hundredth in the given time.</summary>
    private static float Fall(float time, float seconds) => MathF.Exp(MathF.Max(-30, -4.6f * time / seconds));

    /// <summary>
    /// The sum is in semitones. The glide is complete at the note's length, and the vibrato grows
    /// in over its onset.
    /// </summary>
    private static float Bend(Instrument sound, float time, float length) =>
        sound.Punch * Fall(time, PunchSeconds)
        + sound.Glide * MathF.Min(1, time / length)
        + sound.Vibrato * MathF.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoFrequency * time);

    /// <summary>
    /// An attack of zero skips the division. The release is squared, so halfway through it a
    /// quarter of the level is left.
    /// </summary>
    private static float Envelope(Instrument sound, float time, float length)
    {
        var held = time < sound.Attack ? time / sound.Attack : float.Lerp(sound.Sustain, 1, Fall(time - sound.Attack, sound.Decay));
        var left = Math.Clamp(1 - (time - length) / sound.Release, 0, 1);
        return held * left * left;
    }

    private static float Oscillate(Wave wave, float phase, float step)
    {
        phase -= MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Saw => Saw(phase, step),
            _ => 0,
        };
    }

    // The jump is rounded off over a sample on each side; a sharp one would fold back as harsh, unrelated tones.
    private static float Saw(float phase, float step)
    {
        // Only a phase within one step of the jump is altered. Just after it -1 + 1 gives 0, and
        // just before it 1 - 1 does, so the two ends meet.
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
    private sealed class Filter
    {
        private float m_Gain;
        private float m_Damping;
        private float m_Band;
        private float m_Low;

        /// <summary>
        /// Sets coefficients only and leaves the state alone, so the cutoff can move in mid-note. A
        /// resonance near 1 takes away the damping and lets the filter ring.
        /// </summary>
        public void Tune(float frequency, float resonance) =>
            (m_Gain, m_Damping) = (MathF.Tan(MathF.PI * MathF.Min(frequency, MaxFrequency) / Rate), MathF.Sqrt(2) * (1 - resonance));

        public (float Low, float High) Run(float input)
        {
            var band = (m_Band + m_Gain * (input - m_Low)) / (1 + m_Gain * (m_Gain + m_Damping));
            var low = m_Low + m_Gain * band;
            (m_Band, m_Low) = (2 * band - m_Band, 2 * low - m_Low);
            return (low, input - m_Damping * band - low);
        }
    }
}
