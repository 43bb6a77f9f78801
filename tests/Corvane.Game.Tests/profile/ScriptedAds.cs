/*
 * Stands in for an ad network, with one slot for the unit loaded last. Load only records and
 * counts; the unit becomes ready when the test reports Loaded, and any other signal ends that.
 * Show answers at once with AnswerToShow.
 */
namespace Corvane.Tests;

/// <summary>An ad service that reports only what the test tells it to.</summary>
public sealed class ScriptedAds : IAdService
{
    private string m_Unit = "";
    private bool m_IsReady;

    public event Action<string, AdSignal, AdInfo?>? Reported;

    public AdSignal AnswerToShow { get; init; } = AdSignal.Displayed;

    public int Loads { get; private set; }

    public string CountryCode => "UN";

    public void Report(AdSignal signal)
    {
        // Set before the event is raised, so that a listener asking IsReady already gets the new
        // state.
        m_IsReady = signal == AdSignal.Loaded;
        Reported?.Invoke(m_Unit, signal, null);
    }

    public void Initialize(string serviceKey, bool doNotSell, bool isAgeRestricted, Action onInitialized) => onInitialized();

    public void Load(AdKind kind, string unitId) => (m_Unit, Loads) = (unitId, Loads + 1);

    public bool IsReady(string unitId) => m_IsReady;

    public void Show(AdKind kind, string unitId) => Report(AnswerToShow);

    public void HideBanner(string unitId) { }
}
