using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane;

/// <summary>Everything that the game gets from outside. The same services and the same input give the same run.</summary>
public sealed partial record HostServices
{
    /// <summary>Where the profile, the logs and the cached pictures live.</summary>
    public required string DataDir { get; init; }

    /// <summary>The device's time, time zone and uptime. The uptime must go on while the machine sleeps.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public Language SystemLanguage { get; init; } = Language.English;

    /// <summary>In pixels.</summary>
    public Vector2 DisplaySize { get; init; } = World.ViewSize;

    public BuildSettings Settings { get; init; } = new();

    public bool IsDebugBuild { get; init; }

    /// <summary>Without one, every web request fails.</summary>
    public HttpMessageHandler? Http { get; init; }

    /// <summary>The folder of the baked bundles.</summary>
    public string ContentDir { get; init; } = AssetStore.DefaultFolder;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Tells the player something that they must know, outside the game's own screens.</summary>
    public Action<string> ShowNotice { get; init; } = static _ => { };

    /// <summary>Tells the player why the game cannot go on.</summary>
    public Action<string> ShowError { get; init; } = static _ => { };

    /// <summary>Called between two scenes, when a short stall goes unseen.</summary>
    public Action BetweenScenes { get; init; } = static () => { };
}
