namespace Corvane;

/// <summary>
/// A scene that the game changes to. There are three, whose ids the config names in <c>Scene.Login</c>, <c>Scene.Main</c>
/// and <c>Scene.Game</c>, and each leads to its own procedure; the menus are all screens, so that only the battle's scene
/// holds anything.
/// </summary>
/// <remarks>
/// The scene's id, as content/config/DefaultConfig.txt names it: 1 the start, 2 the menu, 3 the battle. The game stops
/// when it changes to a scene without its row, so each that the config names is required, as the bake enforces.
/// </remarks>
public sealed class DRScene : DataRow
{
    /// <summary>The scene that is built: <c>Login</c>, <c>Main</c> or <c>Game</c>.</summary>
    public string AssetName { get; init; } = "";

    /// <summary>Unused.</summary>
    public int BackgroundMusicId { get; init; }
}
