/*
 * Checks which sounds a mixer group accepts, how long they last and what samples come out. Tests
 * of timing let the world's frames pass with Run, while tests of level call Render, which pulls
 * interleaved stereo samples as a sound device would.
 */
namespace Corvane.Engine.Tests;

public sealed class MixerTests : WorldTest
{
    private readonly MixerGroup m_Group = new(maxVoices: 2);

    private Mixer Mixer => World.Mixer;

    [Fact]
    public void AFullGroupGivesUpItsWeakestSoundButNeverAStrongerOne()
    {
        var strong = Mixer.Play(Hum(), m_Group, priority: 5)!.Value;
        var weak = Mixer.Play(Hum(), m_Group, priority: 1)!.Value;
        // The group is full, so priority 0 is refused, while priority 1 equals the weakest sound
        // and takes its place.
        Assert.Null(Mixer.Play(Hum(), m_Group, priority: 0));
        Assert.NotNull(Mixer.Play(Hum(), m_Group, priority: 1));
        Run(1);
        Assert.Equal((true, false), (Mixer.IsPlaying(strong), Mixer.IsPlaying(weak)));
    }

    [Fact]
    public void ATuneWhoseFileGivesOutEndsWithoutThrowingOnTheDevicesThread()
    {
        // The clip promises 2^20 frames but its stream holds 100 bytes. It loops, so only the
        // shortage can end it.
        var tune = Mixer.Play(new(frameCount: 1 << 20, channels: 1, () => new MemoryStream(new byte[100])), m_Group, loop: true)!.Value;
        Mixer.Render(new float[1024]);
        Assert.False(Mixer.IsPlaying(tune));
    }

    [Fact]
    public void WithoutADeviceSoundsPassWithTheFramesAndOneClipIsNotStacked()
    {
        var clip = Hum();
        var first = Mixer.Play(clip, m_Group)!.Value;
        // Refused although the group has a free voice: the same clip has only just begun. After 55
        // frames it is accepted, and the first, which lasts 60, still plays.
        Assert.Null(Mixer.Play(clip, m_Group));
        Run(55);
        Assert.True(Mixer.IsPlaying(first));
        Assert.NotNull(Mixer.Play(clip, m_Group));
        Run(10);
        Assert.False(Mixer.IsPlaying(first));
    }

    [Fact]
    public void ALoopFadesInFollowsItsGroupAndFadesOut()
    {
        var music = Mixer.Play(Hum(), m_Group, loop: true, fadeInSeconds: 1)!.Value;
        // Halfway through the fade, half of the clip's level of 0.5 is heard.
        Assert.Equal(0.25, Render(0.5f)[^1], 2);
        Assert.Equal(0.5, Render(2)[^1], 2);
        m_Group.Mute = true;
        Assert.Equal(0, Render(0.1f)[^1]);
        (m_Group.Mute, m_Group.Volume) = (false, 0.4f);
        Mixer.Stop(music, fadeOutSeconds: 1);
        // The level of 0.5 times the volume of 0.4 gives 0.2, and halfway through the fade 0.1 is
        // left.
        Assert.Equal(0.1, Render(0.5f)[^1], 2);
        Render(0.6f);
        Assert.False(Mixer.IsPlaying(music));
    }

    [Fact]
    public void FiftyLoudSoundsDoNotClip()
    {
        // Needs a group with 50 voices and a new clip for each sound, or most would be refused.
        // Plainly added, they would reach 25 times full scale.
        var group = new MixerGroup(50);
        for (var i = 0; i < 50; i++) Mixer.Play(Hum(), group);
        Assert.InRange(Render(0.1f).Max(), 0.8f, 0.95f);
    }

    [Fact]
    public void ALongTuneLoopsFromItsSourceWithoutASeam()
    {
        // The odd 7 frames keep the seam off a whole second, and the ramp makes a skipped or
        // repeated frame show up as a wrong value. Ten seconds of output run past the seam.
        const int Frames = 9 * AudioClip.SampleRate + 7;
        short[] tune = [.. Enumerable.Range(0, Frames).Select(frame => (short)(frame % 9973))];
        Mixer.Play(new(tune, 1), m_Group, loop: true);
        var left = Render(10).Where((_, i) => i % 2 == 0).Select(level => (short)MathF.Round(level * short.MaxValue));
        Assert.Equal(tune.Concat(tune).Take(10 * AudioClip.SampleRate), left);
    }

    /// <summary>One second at half of full scale.</summary>
    private static AudioClip Hum() => new([.. Enumerable.Repeat((short)16384, AudioClip.SampleRate)], 1);

    private float[] Render(float seconds)
    {
        var stereo = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        Mixer.Render(stereo);
        return stereo;
    }
}
