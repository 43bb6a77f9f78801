namespace Corvane.Bake;

/// <summary>Notes that are ready to be mixed: a stereo tune that loops, or a mono effect that dies away.</summary>
/// <param name="LoopSeconds">Null for an effect.</param>
/// <param name="Peak">The level of its loudest sample.</param>
internal sealed record Piece(IReadOnlyList<Note> Notes, double? LoopSeconds, float EchoSeconds, float Peak)
{
    private const float TailSeconds = 2;
    private const float EchoFeedback = 0.35f;
    private const float Silence = 0.003f;

    public int Channels => LoopSeconds is null ? 1 : 2;

    public short[] Render()
    {
        var length = Frames(LoopSeconds ?? Notes.Max(note => note.Start + note.Length + note.Instrument.Release) + TailSeconds);
        var played = Notes.Select(note => (note.Instrument, note.Length)).Distinct().AsParallel()
            .Select(sound => (sound, Synth.Play(sound.Instrument, sound.Length))).ToList().ToDictionary();
        var channels = Enumerable.Range(0, Channels).Select(channel => Mix(played, length, channel)).ToArray();

        var loudest = MathF.Max(1e-6f, channels.Max(samples => samples.Max(MathF.Abs)));
        if (LoopSeconds is null) length = Array.FindLastIndex(channels[0], sample => MathF.Abs(sample) > loudest * Silence) + 1;
        var result = new short[length * Channels];
        for (var i = 0; i < result.Length; i++) result[i] = (short)(channels[i % Channels][i / Channels] / loudest * Peak * short.MaxValue);
        return result;
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    private float[] Mix(Dictionary<(Instrument, float), float[]> played, int length, int channel)
    {
        var (mix, toReverb, toEcho) = (new float[length], new float[length], new float[length]);
        foreach (var (instrument, start, seconds, strength) in Notes)
        {
            var gain = strength * (Channels == 1 ? 1 : MathF.Sqrt(1 + instrument.Pan * (2 * channel - 1)));
            var at = Frames(start);
            foreach (var sample in played[(instrument, seconds)])
            {
                // What rings past the end of a loop is heard at its start.
                if (at >= length) at = 0;
                mix[at] += sample * gain;
                toReverb[at] += sample * gain * instrument.Reverb;
                toEcho[at++] += sample * gain * instrument.Echo;
            }
        }

        // For the same reason a loop goes through the room twice, and the second pass is kept.
        var (room, echo) = (new Reverb(channel), new DelayLine(Frames(EchoSeconds)));
        for (var i = LoopSeconds is null ? 0 : -length; i < length; i++)
        {
            var at = (i + length) % length;
            var wet = room.Run(toReverb[at]) + echo.Comb(toEcho[at], EchoFeedback);
            if (i >= 0) mix[at] += wet;
        }

        return mix;
    }
}
