/*
 * Gives module tests a frame loop in which the test object itself is the asset source, so a load
 * finds whatever the test has put into Assets. Each frame drains the events before it ends the
 * loads; an event raised by a load therefore goes out one frame later. Updates added by a subclass
 * come after both.
 */
namespace Corvane.Modules.Tests;

/// <summary>A world with the event queue and the resources, over assets that the test puts in.</summary>
public abstract class ModuleTest : IAssetSource, IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so World, Events and Assets exist already.
    /// </summary>
    protected ModuleTest()
    {
        Resources = new(this, Events);
        World.Updating += Events.Update;
        World.Updating += Resources.Update;
    }

    protected enum Signal { First, Second }

    protected World World { get; } = new();

    protected EventModule Events { get; } = new();

    protected ResourceModule Resources { get; }

    protected Dictionary<string, object> Assets { get; } = [];

    bool IAssetSource.Contains(string address) => Assets.ContainsKey(address);

    object IAssetSource.Load(string address) => Assets[address];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Fire(Signal signal) => Events.Fire(this, new SignalArgs(signal));

    protected void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.RunFrame();
    }

    private sealed class SignalArgs(Signal signal) : GameEventArgs
    {
        /// <summary>
        /// The enum value is the event id: First is 0 and Second is 1.
        /// </summary>
        public override int Id => (int)signal;
    }
}
