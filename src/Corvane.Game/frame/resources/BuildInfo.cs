/*
 * Holds version data deserialized from JSON; absent properties keep these defaults.
 */
namespace Corvane;

public sealed record BuildInfo(string GameVersion = "", int InternalGameVersion = 0, string CheckVersionUrl = "");
