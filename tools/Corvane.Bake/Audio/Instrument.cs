namespace Corvane.Bake;

/// <summary>The settings of the synthesiser for one sound. content/README.md says what each does.</summary>
internal sealed record Instrument(
    Wave Wave = Wave.Sine, float Pitch = 440, float Volume = 1, float Pan = 0, float Reverb = 0, float Echo = 0,
    float Attack = 0.004f, float Decay = 0.3f, float Sustain = 0, float Release = 0.04f,
    float Cutoff = 12000, float Sweep = 1, float Resonance = 0, float Highpass = 10,
    float Fm = 0, float Ratio = 1, float Detune = 0, float Vibrato = 0, float Noise = 0, float Punch = 0, float Glide = 0)
{
    private static readonly Dictionary<string, string> s_Presets = new()
    {
        ["tone"] = "",
        ["noise"] = "wave=noise",
        ["pluck"] = "wave=saw volume=.5 decay=.7 release=.15 cutoff=500 sweep=7 detune=.04 reverb=.25",
        ["harp"] = "wave=triangle volume=.5 decay=1.6 release=.9 fm=.5 ratio=2 cutoff=1400 sweep=3 reverb=.4",
        ["bell"] = "volume=.4 attack=.002 decay=2.2 release=1.6 fm=1.1 ratio=3.5 reverb=.5",
        ["celesta"] = "volume=.45 attack=.002 decay=1.4 release=.9 fm=.8 ratio=4 reverb=.45",
        ["marimba"] = "volume=.6 attack=.002 decay=.5 release=.3 fm=1.3 ratio=4 cutoff=1200 sweep=4 reverb=.2",
        ["flute"] = "wave=triangle volume=.55 attack=.04 decay=.8 sustain=.75 release=.16 cutoff=3200 vibrato=.14 noise=.03 reverb=.4",
        ["lead"] = "wave=square volume=.28 attack=.012 decay=.6 sustain=.65 release=.1 cutoff=1700 sweep=1.8 detune=.05 vibrato=.12 reverb=.3",
        ["horn"] = "wave=saw volume=.45 attack=.05 decay=.7 sustain=.8 release=.14 cutoff=1500 sweep=.4 detune=.04 vibrato=.06 reverb=.4",
        ["strings"] = "wave=saw volume=.24 attack=.1 sustain=1 release=.35 cutoff=2200 detune=.09 vibrato=.08 highpass=150 reverb=.5",
        ["pad"] = "wave=saw volume=.17 attack=.5 sustain=1 release=.9 cutoff=900 detune=.1 highpass=120 reverb=.6",
        ["bass"] = "wave=triangle volume=.6 attack=.008 decay=1 sustain=.45 release=.07 fm=.7 cutoff=500 sweep=3",
        ["sawbass"] = "wave=saw volume=.6 decay=.35 sustain=.5 release=.05 cutoff=300 sweep=4 resonance=.25",
        ["kick"] = "pitch=52 volume=.9 attack=.001 decay=.32 release=.3 punch=22",
        ["tom"] = "pitch=110 volume=.6 attack=.001 decay=.4 release=.4 punch=9 noise=.06 cutoff=2000 reverb=.2",
        ["snare"] = "wave=triangle pitch=185 volume=.55 attack=.001 decay=.2 release=.2 punch=7 noise=.7 cutoff=6000 highpass=140 reverb=.2",
        ["hat"] = "wave=noise volume=.25 attack=.001 decay=.06 release=.06 highpass=6000",
        ["shaker"] = "wave=noise volume=.22 attack=.015 decay=.09 release=.09 highpass=4000 cutoff=8000",
        ["cymbal"] = "wave=noise volume=.25 attack=.002 decay=1.6 release=1.6 highpass=4500 reverb=.3",
    };

    /// <summary>A preset, changed by settings of the form name=value.</summary>
    public static Instrument Parse(AudioLine line, string preset, IEnumerable<string> settings)
    {
        var own = s_Presets.GetValueOrDefault(preset) ?? throw line.Fault($"there is no instrument '{preset}'");
        return own.Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(settings)
            .Aggregate(new Instrument(), (instrument, setting) => instrument.With(line, setting));
    }

    private Instrument With(AudioLine line, string setting) => setting.Split('=') switch
    {
        ["wave", var value] when Enum.TryParse<Wave>(value, ignoreCase: true, out var wave) => this with { Wave = wave },
        ["pitch", var value] => this with { Pitch = line.Pitch(value) },
        ["volume", var value] => this with { Volume = line.Number(value, 0, 10) },
        ["pan", var value] => this with { Pan = line.Number(value, -1, 1) },
        ["reverb", var value] => this with { Reverb = line.Number(value, 0, 1) },
        ["echo", var value] => this with { Echo = line.Number(value, 0, 1) },
        ["attack", var value] => this with { Attack = line.Number(value, 0.001f, 10) },
        ["decay", var value] => this with { Decay = line.Number(value, 0.001f, 20) },
        ["sustain", var value] => this with { Sustain = line.Number(value, 0, 1) },
        ["release", var value] => this with { Release = line.Number(value, 0.001f, 10) },
        ["cutoff", var value] => this with { Cutoff = line.Pitch(value) },
        ["sweep", var value] => this with { Sweep = line.Number(value, 0.01f, 100) },
        ["resonance", var value] => this with { Resonance = line.Number(value, 0, 0.95f) },
        ["highpass", var value] => this with { Highpass = line.Pitch(value) },
        ["fm", var value] => this with { Fm = line.Number(value, 0, 20) },
        ["ratio", var value] => this with { Ratio = line.Number(value, 0.01f, 20) },
        ["detune", var value] => this with { Detune = line.Number(value, 0, 12) },
        ["vibrato", var value] => this with { Vibrato = line.Number(value, 0, 12) },
        ["noise", var value] => this with { Noise = line.Number(value, 0, 1) },
        ["punch", var value] => this with { Punch = line.Number(value, -48, 48) },
        ["glide", var value] => this with { Glide = line.Number(value, -48, 48) },
        _ => throw line.Fault($"'{setting}' is no setting"),
    };
}
