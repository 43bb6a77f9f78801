namespace Corvane.Modules;

/// <summary>Another copy of the program is running on the same data folder.</summary>
public sealed class FolderInUseException(string folder) : Exception($"Another copy is already running on '{folder}'.");
