/*
 * Bakes short texts of music and sound effects and checks the samples that come out, or the fault
 * that is reported. The constructor writes the instruments that the tunes and effects name, and a
 * test adds its own source before it bakes. Pitch, loudness and silence are measured on stretches
 * of the samples by the helpers at the end.
 */
namespace Corvane.Bake.Tests;

public sealed class AudioTests : BakeTest
{
    private const int Rate = AudioClip.SampleRate;
    private const string Organ = "instrument organ\n  sine sustain=1 release=0.02\n";
    private const string Opening = "tune A\nsection A\n  chords C | G\n";

    public AudioTests() => Write("audio/instruments.txt", Organ + "instrument gong\n  sine decay=3");

    [Fact]
    public void NotesAndChordDegreesSoundInTimeAndInTune()
    {
        Write("audio/music/a.txt", """
            tune A B tempo=60 beats=2
            section A
              chords Am | F#m Bb
              organ from=A3 A4 - . C#5  # a comment
                | 3 12
            section B like=A
              chords C | C Cm
            """);
        Bake();

        var samples = Load<AudioClip>("Music/a.mp3").Samples;
        // At tempo 60 a bar of 2 beats lasts 2 seconds, and the sections A and B have two bars
        // each, which makes 8.
        Assert.Equal(8 * Rate, samples.Length);
        (double Start, int Hertz)[] notes = [(0.55, 440), (1.55, 554), (2.1, 440), (3.1, 698), (6.1, 330), (7.1, 784)];
        // Four steps share the first bar at 0.5 s each: A4 is held by the dash to 1.0, the dot
        // rests, and C#5 starts at 1.5. Degrees follow the chord upwards from A3: 3 of F#m is A4,
        // 440, and 12 of Bb is its fifth an octave up, 698. B plays the same line over its own
        // chords. Over 0.4 s one cycle more or less is 2.5 Hz, hence the 3.
        Assert.All(notes, note => Assert.InRange(Hertz(Stretch(samples, note.Start, 0.4)), note.Hertz - 3, note.Hertz + 3));
        Assert.InRange(Peak(Stretch(samples, 1.2, 0.25)), 0, 5);
    }

    [Fact]
    public void WhatRingsAtTheEndOfATuneGoesOnAtItsStart()
    {
        Write("audio/music/a.txt", "tune A reverb=0.5\nsection A\n  chords C\n  gong . . . C#3");
        Bake();

        var samples = Load<AudioClip>("Music/a.mp3").Samples;
        // The end followed by the start, as a loop plays them; a tail that was cut off would show
        // as a jump in the middle.
        short[] seam = [.. samples[^500..], .. samples[..500]];
        Assert.True(Peak(samples[..500]) > 1000);

        // A tone this low moves by under 3% of its height from one sample to the next.
        Assert.All(seam.Zip(seam[1..]), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, Peak(seam) * 0.03));
    }

    [Theory]
    [InlineData("saw pitch=3000>40 low=9000>20 q=40 gain=4")]
    [InlineData("crackle pitch=10 decay=1")]
    [InlineData("organ every=0.1 C4 G4")]
    public void AnEffectIsHeardButNeitherClipsNorEndsInAClick(string layer)
    {
        Write("audio/effects/a.txt", $"effect a reverb=0.3\n  {layer}");
        Bake();

        var samples = Load<AudioClip>("UI/UISounds/a.wav").Samples;
        Assert.InRange(Peak(samples), 4000, 30000);
        Assert.InRange(samples.Average(sample => sample), -10, 10);
        Assert.InRange(Peak(samples[^10..]), 0, 2);
    }

    [Fact]
    public void ASoundIsMadeAgainWhenItsSourceOrAnInstrumentChanges()
    {
        Write("audio/music/a.txt", Opening + "  organ 1");
        Write("audio/effects/a.txt", "effect a\n  organ A4");
        Bake();
        Assert.Empty(Bake());

        Write("audio/music/a.txt", Opening + "  organ 5");
        Assert.Equal(["audio-music-a"], Bake());

        Write("audio/instruments.txt", Organ.Replace("sine", "sine ratio=2"));
        Bake();
        // Doubling the ratio lifts A4 from 440 to 880, so the effect was made anew though its own
        // file stayed the same. Over 0.1 s one cycle counts for 10 Hz.
        Assert.InRange(Hertz(Stretch(Load<AudioClip>("UI/UISounds/a.wav").Samples, 0.05, 0.1)), 870, 890);
    }

    [Theory]
    [InlineData("instruments", "instrument a\n  hum", 2, "no wave 'hum'")]
    [InlineData("instruments", Organ + Organ, 3, "'organ' is taken")]
    [InlineData("effects/a", "  sine", 1, "belongs to nothing")]
    [InlineData("effects/a", "effect a\n  sine decoy=1", 2, "no setting 'decoy'")]
    [InlineData("effects/a", "effect a\n  sine decay=1e9", 2, "decay: '1e9' is no number")]
    [InlineData("effects/a", "effect a\n  noise low=400>NaN", 2, "low: 'NaN' is no number")]
    [InlineData("effects/a", "effect a\n  sine\neffect a\n  saw", 3, "a.wav is also made by")]
    [InlineData("music/a", "", 1, "starts with 'tune'")]
    [InlineData("music/a", "tune B", 1, "no section 'B'")]
    [InlineData("music/a", "tune A\nsection A\n  chords Cx", 3, "'Cx' is no chord")]
    [InlineData("music/a", "tune A\nsection A\n  organ C4", 2, "one line of chords")]
    [InlineData("music/a", Opening + "  kazoo C4", 4, "no instrument 'kazoo'")]
    [InlineData("music/a", Opening + "  organ C4\n  | H4", 5, "'H4' is no note")]
    [InlineData("music/a", Opening + "  organ - C4", 4, "nothing before it")]
    [InlineData("music/a", Opening + "  organ 1 | 3 | 5", 4, "3 bars do not fill a section of 2")]
    public void AFaultIsReportedWithItsFileLineAndReason(string source, string text, int line, string reason) =>
        AssertFault($"audio/{source}.txt", text, line, reason);

    private static short[] Stretch(short[] samples, double start, double seconds) =>
        samples[(int)(start * Rate)..][..(int)(seconds * Rate)];

    /// <summary>
    /// The cast matters: Math.Abs on a short throws for -32768, which has no positive twin in that
    /// type.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    /// <summary>
    /// Counts the steps from below zero to zero or above, one for each cycle of a plain tone, and
    /// divides by the stretch's seconds: 176 in 0.4 s is 440. A wave that crosses zero more often
    /// in a cycle would read too high.
    /// </summary>
    private static double Hertz(short[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair is ( < 0, >= 0)) * (double)Rate / samples.Length;
}
