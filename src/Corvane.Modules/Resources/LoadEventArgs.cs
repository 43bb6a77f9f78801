namespace Corvane.Modules;

/// <summary>A config, table, dictionary, scene, screen or world object was loaded, or could not be.</summary>
public sealed class LoadEventArgs(ModuleEventId id, LoadRequest request, string? error = null) : GameEventArgs
{
    public override int Id => (int)id;

    public string Name => request.Name;

    public string Address => request.Address;

    public object? UserData => request.UserData;

    /// <summary>Why it failed; null after a success.</summary>
    public string? Error => error;
}
