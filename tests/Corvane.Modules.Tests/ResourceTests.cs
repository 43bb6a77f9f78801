/*
 * Checks loading by priority, the parsing of a config and the stopping of sounds that are not
 * loaded yet. Loads wait for the resource update, and the tests run frames to let them end.
 * Outcomes come back through callbacks or, for a config, as an event.
 */
namespace Corvane.Modules.Tests;

public class ResourceTests : ModuleTest
{
    [Fact]
    public void LoadsEndInTheNextUpdateByPriorityAndAtOnceFromThenOn()
    {
        (Assets["low"], Assets["high"], Assets["bytes"]) = ("low", "high", new byte[1]);
        List<string> outcomes = [];
        // Two of the four loads fail: one address does not exist, and the other holds bytes where
        // a string is asked for.
        foreach (var (address, priority) in new[] { ("low", 1), ("missing", 0), ("bytes", 0), ("high", 2) })
        {
            Resources.LoadAsset<string>(address, priority, outcomes.Add, _ => outcomes.Add($"no {address}"));
        }

        Assert.Empty(outcomes);
        Run();
        Resources.LoadAsset<string>("low", 0, outcomes.Add);
        // Priorities 2 and 1 come first, then the two of priority 0 in the order they were
        // requested. The last low needed no frame, because the asset was loaded by then.
        Assert.Equal(["high", "low", "no missing", "no bytes", "low"], outcomes);
    }

    [Theory]
    [InlineData("# A comment\r\nScene.Main = 2\r\n", true)]
    [InlineData("Scene.Main 2", false)]
    public void AConfigAnnouncesHowItsLoadWent(string text, bool isGood)
    {
        var (config, outcomes) = (new ConfigModule(Resources), new List<GameEventArgs>());
        Events.Subscribe(isGood ? ModuleEventId.ConfigLoaded : ModuleEventId.ConfigFailed, (_, e) => outcomes.Add(e));
        Assets["config"] = text;
        config.Load(new("Default", "config", 0, this));
        // The first frame ends the load and queues the event, the second delivers it.
        Run(2);

        Assert.Same(this, Assert.IsType<LoadEventArgs>(Assert.Single(outcomes)).UserData);
        if (isGood) Assert.Equal(2, config.GetInt("Scene.Main"));
        else Assert.Throws<ModuleException>(() => config.GetInt("Scene.Main"));
    }

    [Fact]
    public void ASoundThatIsStoppedWhileItLoadsNeverStarts()
    {
        var sound = new SoundModule(Resources, World.Mixer);
        sound.AddGroup("Music", 4);
        Assets["tune"] = new AudioClip(new short[AudioClip.SampleRate], 1);
        int Play() => sound.Play("tune", "Music", 0, new(1, 0, Loops: true));

        // No frame runs between these calls, so all three sounds are still loading when they are
        // stopped. The last one is requested after StopAll and must be the only one to play; it
        // loops, so it cannot simply have run out.
        var swept = Play();
        sound.StopAll();
        var (stopped, kept) = (Play(), Play());
        sound.Stop(stopped);
        Run();
        Assert.Equal([false, false, true], new[] { swept, stopped, kept }.Select(sound.IsPlaying));
    }
}
