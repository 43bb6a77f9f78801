namespace Corvane;

/// <summary>The push-messaging service. It calls back on the main thread.</summary>
public interface IPushService
{
    /// <summary>Completes, on any thread, with whether the service can run on this device.</summary>
    Task<bool> CheckDependenciesAsync();

    /// <summary>Asks for the player's permission where the device wants it. The callbacks get the token and a message's sender.</summary>
    void Subscribe(Action<string> onToken, Action<string> onMessage);
}
