namespace Corvane.Modules;

/// <summary>Something that a module was asked to load.</summary>
/// <param name="Name">What the caller calls it.</param>
/// <param name="Address">The asset that holds it.</param>
/// <param name="Priority">Higher loads first.</param>
/// <param name="UserData">Comes back with the notification, so that the caller knows its own.</param>
public readonly record struct LoadRequest(string Name, string Address, int Priority, object? UserData);
