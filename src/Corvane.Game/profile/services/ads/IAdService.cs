namespace Corvane;

/// <summary>The ad-mediation service. It reports on the main thread.</summary>
public interface IAdService
{
    /// <summary>The unit's id, what happened, and the ad's information if the service has it.</summary>
    event Action<string, AdSignal, AdInfo?>? Reported;

    string CountryCode { get; }

    void Initialize(string serviceKey, bool doNotSell, bool isAgeRestricted, Action onInitialized);

    /// <summary>A banner is made at the bottom centre of the screen, hidden.</summary>
    void Load(AdKind kind, string unitId);

    bool IsReady(string unitId);

    void Show(AdKind kind, string unitId);

    void HideBanner(string unitId);
}
