/*
 * Shows the built-in adverts as banners or cards and raises the signals a real network would.
 * Initialize must precede Load, and Load must precede Show; otherwise the call reports LoadFailed
 * or DisplayFailed. Load and Show report within the call itself, while RewardReceived and Hidden
 * wait until the card closes.
 */
namespace Corvane;

/// <summary>Stands in for the ad network with cards of our own. It always has an ad, and pays nothing for it.</summary>
internal sealed class LocalAdService : IAdService
{
    private readonly HashSet<string> m_Loaded = [];
    private bool m_IsInitialized;
    private int m_ShownCount;
    private Node? m_Banner;

    public event Action<string, AdSignal, AdInfo?>? Reported;

    public string CountryCode => NativeUtility.GetSystemCountry();

    public void Initialize(string serviceKey, bool doNotSell, bool isAgeRestricted, Action onInitialized)
    {
        m_IsInitialized = true;
        onInitialized();
    }

    public void Load(AdKind kind, string unitId)
    {
        if (m_IsInitialized) m_Loaded.Add(unitId);
        Report(unitId, m_IsInitialized ? AdSignal.Loaded : AdSignal.LoadFailed);
    }

    public bool IsReady(string unitId) => m_Loaded.Contains(unitId);

    public void Show(AdKind kind, string unitId)
    {
        if (!IsReady(unitId))
        {
            Report(unitId, AdSignal.DisplayFailed);
            return;
        }

        // Banners and cards share the count: with three adverts, the fourth show has 3 % 3 = 0 and
        // starts again at the first.
        var advert = Advert.All[m_ShownCount++ % Advert.All.Count];
        if (kind == AdKind.Banner) m_Banner ??= AdBanner.Open(advert);
        else ShowCard(kind, unitId, advert);

        var info = new AdInfo("local", unitId, $"{kind}", advert.Name, Revenue: 0);
        Report(unitId, AdSignal.Displayed, info);
        Report(unitId, AdSignal.RevenuePaid, info);
    }

    public void HideBanner(string unitId)
    {
        // Clearing the field lets the next banner Show open a new one, because ??= keeps a banner
        // that is still there.
        m_Banner?.Destroy();
        m_Banner = null;
    }

    private void ShowCard(AdKind kind, string unitId, Advert advert)
    {
        // A card uses up its load, so the unit needs another Load before its next Show. A banner's
        // id stays loaded and can be shown again after hiding.
        m_Loaded.Remove(unitId);
        AdCard.Open(advert, isRewarded: kind == AdKind.Rewarded, hasEnded =>
        {
            // The reward is reported before Hidden, so a listener already knows of it when the ad
            // closes. A card closed early reports Hidden alone.
            if (hasEnded && kind == AdKind.Rewarded) Report(unitId, AdSignal.RewardReceived);
            Report(unitId, AdSignal.Hidden);
        });
    }

    private void Report(string unitId, AdSignal signal, AdInfo? info = null) => Reported?.Invoke(unitId, signal, info);
}
