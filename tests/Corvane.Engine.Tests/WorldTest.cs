/*
 * Owns a world with a fixed seed, created for each test and disposed after it, whose time moves
 * only when the test runs frames.
 */
namespace Corvane.Engine.Tests;

/// <summary>Gives each test a world of its own.</summary>
public abstract class WorldTest : IDisposable
{
    protected World World { get; } = new(seed: 1);

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Node Spawn(string name = "") => World.Root.AddChild(new(name));

    protected void Run(int frames)
    {
        for (var i = 0; i < frames; i++) World.RunFrame();
    }
}
