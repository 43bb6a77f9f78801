namespace Corvane;

/// <summary>The test stage: no rounds and no pickups, only the scene's markers and the developer console.</summary>
public sealed class GameTest : GameBase;
