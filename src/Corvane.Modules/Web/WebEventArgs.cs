namespace Corvane.Modules;

/// <summary>The outcome of a web request.</summary>
public sealed class WebEventArgs(int serialId, object? userData, byte[] bytes, string? error) : GameEventArgs
{
    public override int Id => (int)(error is null ? ModuleEventId.WebSucceeded : ModuleEventId.WebFailed);

    public int SerialId => serialId;

    public object? UserData => userData;

    /// <summary>The answer's body; empty after a failure.</summary>
    public byte[] Bytes => bytes;

    /// <summary>Why it failed; null after a success.</summary>
    public string? Error => error;
}
