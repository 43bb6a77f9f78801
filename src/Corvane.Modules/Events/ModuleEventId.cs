namespace Corvane.Modules;

/// <summary>The modules' own notifications. They lie far above the ids of a game's events.</summary>
public enum ModuleEventId
{
    // Carried by LoadEventArgs.
    ConfigLoaded = 1_000_001,
    ConfigFailed,
    TableLoaded,
    TableFailed,
    DictionaryLoaded,
    DictionaryFailed,
    SceneLoaded,
    SceneFailed,
    ScreenPreloaded,
    ScreenFailed,
    EntityFailed,

    /// <summary>Carried by <see cref="ScreenEventArgs"/>.</summary>
    ScreenOpened,

    /// <summary>Carried by <see cref="EntityEventArgs"/>.</summary>
    EntityShown,

    // Carried by WebEventArgs.
    WebSucceeded,
    WebFailed,
}
