/*
 * Queues assets and screens for loading and measures how far that has come. PreloadResources gives
 * each address a false flag and a place in a queue, and Update sends a few requests per frame.
 * Keep, the error callback and OnScreenPreloaded turn the flags true, as does Update for a screen
 * that is refused. GetLoadPercent counts those flags together with the artificial steps, so a
 * queued key that never turns true would hold the result below 1.
 */
namespace Corvane;

// The second-stage preload, spread over frames so that the loading screen keeps moving.
public sealed partial class ResMgrComponent
{
    private const int AssetsPerFrame = 3;

    /// <summary>Steps of the bar that take a frame each whatever is loaded, so that it never just jumps to its end.</summary>
    private const int FakeSteps = 100;

    private static readonly string[] s_PreloadedEntities = ["MagicfieldItem", "MonsterItem", "PlayerItem", "TreasureItem"];

    private static readonly UIFormId[] s_PreloadedForms =
    [
        UIFormId.MainForm, UIFormId.EquipPageForm, UIFormId.TalentPageForm, UIFormId.MainPageForm, UIFormId.EventPageForm,
        UIFormId.ShopPageForm, UIFormId.RankForm, UIFormId.StartForm, UIFormId.OfflineRewardForm, UIFormId.BuyXmasGiftForm,
    ];

    // What was preloaded, by address.
    public readonly Dictionary<string, AnimationClip> m_MonsterClips = [];
    public readonly Dictionary<string, SkeletonData> m_ChapterThemes = [];
    public readonly Dictionary<string, Prefab> m_Tiles = [];
    public readonly Dictionary<string, Sprite> m_BgSprites = [];

    private readonly Dictionary<string, bool> m_LoadedFlag = [];
    private readonly Queue<string> m_LoadingQueue = [];
    private readonly Queue<UIFormId> m_LoadingForms = [];
    private int m_LoadingTick;
    private int m_FakeLoadingAdded;
    private int m_FakeLoadingCur;

    public void PreloadResources()
    {
        m_FakeLoadingAdded = FakeSteps;
        TileMapBackground.RegisterPieces(GameEntry.Resource);
        foreach (var address in WorldObjects().Concat(EffectFrames()).Concat(Clips()).Concat(Scenery()).Concat(Sounds()))
        {
            // Several rows may name the same address. TryAdd fails on a repeat, so it is requested
            // and counted once, even if this method runs again.
            if (m_LoadedFlag.TryAdd(address, false)) m_LoadingQueue.Enqueue(address);
        }

        foreach (var id in s_PreloadedForms)
        {
            // An id without a table row has no address and is left out, since a flag for it would
            // never turn true.
            if (UIExtension.AddressOf(id) is { } address && m_LoadedFlag.TryAdd(FormKey(address), false)) m_LoadingForms.Enqueue(id);
        }

        UpdateMainFont();
    }

    /// <summary>From 0 to exactly 1. An asset that failed counts as done.</summary>
    public float GetLoadPercent()
    {
        var done = m_FakeLoadingCur;
        foreach (var loaded in m_LoadedFlag.Values) done += loaded ? 1 : 0;
        // With 310 flags and 100 steps the divisor is 410, so 155 loaded and 50 steps give 0.5.
        // Before PreloadResources both are 0, and Max avoids dividing by zero.
        return done / (float)Math.Max(1, m_LoadedFlag.Count + m_FakeLoadingAdded);
    }

    /// <summary>
    /// A key not seen before is added, which also raises the total that GetLoadPercent divides by.
    /// </summary>
    public void SetLoadedFlag(string key, bool value) => m_LoadedFlag[key] = value;

    protected override void Update()
    {
        // This comes before the early return because the steps must go on after both queues are
        // empty, or the bar could stop short of 1.
        if (m_FakeLoadingCur < m_FakeLoadingAdded) m_FakeLoadingCur++;
        if (m_LoadingQueue.Count == 0 && m_LoadingForms.Count == 0) return;

        for (var i = 0; i < AssetsPerFrame && m_LoadingQueue.TryDequeue(out var address); i++) Request(address);
        // The tick advances only while something is queued, and a screen is taken on even ticks:
        // ten screens need twenty such frames.
        if (++m_LoadingTick % 2 != 0 || !m_LoadingForms.TryDequeue(out var id)) return;

        // A screen that is open already is not loaded, and must not be waited for.
        if (GameEntry.UI.LoadUIForm(id) is null) SetLoadedFlag(FormKey(UIExtension.AddressOf(id)!), true);
    }

    private static string FormKey(string address) => $"UIForm_{address}";

    private static IEnumerable<int> Chapters() => Enumerable.Range(1, Const.MaxChapter);

    private static IEnumerable<string> WorldObjects() => s_PreloadedEntities.Select(AssetUtility.GetEntityAsset).Concat(
        from chapter in Chapters()
        let arena = Tables.Row<DRChapter>(chapter)?.BgPrefab
        where !string.IsNullOrEmpty(arena)
        select AssetUtility.GetArenaAsset(arena));

    private static IEnumerable<string> EffectFrames() => Tables.Get<DRMagicAnim>().Rows.SelectMany(AssetUtility.GetFrameAssets);

    /// <summary>
    /// Monsters that share a prefab yield clips from the first such row only; other rows'
    /// AnimsPrefix values are not read.
    /// </summary>
    private static IEnumerable<string> Clips() => Enumerable.Concat(
        from row in Tables.Get<DRMonster>().Rows.DistinctBy(row => row.Prefab)
        from clip in row.AnimsPrefix.Split(',', StringSplitOptions.RemoveEmptyEntries)
        select AssetUtility.GetMonsterClipAsset(row.Prefab, clip),
        from row in Tables.Get<DRSkin>().Rows
        from clip in (string[])["idle", "run"]
        select AssetUtility.GetAvatarClipAsset(row.AnimName, clip));

    private static IEnumerable<string> Scenery() => Enumerable.Concat(
        Tables.Get<DRBgConfig>().Rows.SelectMany(AssetUtility.GetBackgroundAssets),
        Chapters().Select(AssetUtility.GetChapterThemeAsset));

    private static IEnumerable<string> Sounds() => Enumerable.Concat(
        Tables.Get<DRMusic>().Rows.Select(row => AssetUtility.GetMusicAsset(row.AssetName)),
        Tables.Get<DRUISound>().Rows.Select(row => AssetUtility.GetUISoundAsset(row.AssetName)));

    private void Request(string address) => GameEntry.Resource.LoadAsset<object>(address, 0, asset => Keep(address, asset), error =>
    {
        Log.Warning($"{address} was not preloaded: {error}");
        SetLoadedFlag(address, true);
    });

    private void Keep(string address, object asset)
    {
        // Set before the switch because assets that match no case, such as sounds, are not stored
        // here but must still count as loaded.
        SetLoadedFlag(address, true);
        switch (asset)
        {
            case AnimationClip clip: m_MonsterClips[address] = clip; break;
            case Sprite sprite when address.Contains("/Bg/") || address.Contains("/Bg2/"): m_BgSprites[address] = sprite; break;
            case SkeletonData theme: m_ChapterThemes[address] = theme; break;
            case Prefab tiles when address.Contains("Tiles"): m_Tiles[address] = tiles; break;
        }
    }

    private void OnScreenPreloaded(object? sender, GameEventArgs e)
    {
        var key = FormKey(((LoadEventArgs)e).Address);
        // Without this check, a screen preloaded from elsewhere would add a key and change the
        // total.
        if (m_LoadedFlag.ContainsKey(key)) SetLoadedFlag(key, true);
    }
}
