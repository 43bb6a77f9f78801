namespace Corvane.Modules;

/// <summary>A module was misused, or what it was asked to load is not there.</summary>
public sealed class ModuleException(string message, Exception? cause = null) : Exception(message, cause);
