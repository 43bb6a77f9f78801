namespace Corvane;

/// <summary>The social-login service. It calls back on the main thread.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>Asks for the player's consent. The answer holds "user_id" and "access_token".</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> onResult);

    /// <summary>Reads from the logged-in player's account.</summary>
    void Query(string path, Action<SocialResult> onResult);
}
