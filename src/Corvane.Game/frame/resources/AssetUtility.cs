namespace Corvane;

/// <summary>The addresses of assets.</summary>
public static class AssetUtility
{
    private const string Root = AssetStore.Root;

    // These are asked for with every shot fired and every screen looked up, so each is put together once.
    private static readonly Dictionary<(string Folder, string Name), string> s_Known = [];

    public static string GetConfigAsset(string name, LoadType loadType) => $"{Root}Configs/{name}.{Ending(loadType, "txt")}";

    public static string GetDataTableAsset(string name, LoadType loadType) => DataTableExtension.GetAssetName(name, loadType);

    /// <summary>The dictionary of the current language.</summary>
    public static string GetDictionaryAsset(string name, LoadType loadType) =>
        $"{Root}Localization/{GameEntry.Localization.Language}/Dictionaries/{name}.{Ending(loadType, "xml")}";

    public static string GetSceneAsset(string name) => $"{Root}Scenes/{name}.scene";

    public static string GetMusicAsset(string name) => $"{Root}Music/{name}.mp3";

    public static string GetSoundAsset(string name) => $"{Root}Sounds/{name}.wav";

    public static string GetEntityAsset(string name) => Known("Entities", name, "prefab");

    public static string GetUIFormAsset(string name) => Known("UI/UIForms", name, "prefab");

    public static string GetUISoundAsset(string name) => Known("UI/UISounds", name, "wav");

    /// <summary>A chapter's background, by its row's BgPrefab.</summary>
    public static string GetArenaAsset(string bgPrefab) => $"{Root}{bgPrefab}.prefab";

    /// <summary>Frames count from 1.</summary>
    public static string GetFrameAsset(string folder, string key, int frame) => $"{Root}Textures/{folder}/{key}_{frame:00}.png";

    /// <summary>Cells count from 1.</summary>
    public static string GetBackgroundAsset(DRBgConfig row, int cell) => $"{Root}Textures/{row.BgPath}/bg{row.Id}_{cell}.png";

    /// <summary>Every frame of the animation; a count of 0 or less has none.</summary>
    public static IEnumerable<string> GetFrameAssets(DRMagicAnim row) =>
        CountFromOne(row.AnimFrames).Select(frame => GetFrameAsset(row.AnimParent, row.AnimKey, frame));

    /// <summary>Every cell of the ground; a count of 0 or less has none.</summary>
    public static IEnumerable<string> GetBackgroundAssets(DRBgConfig row) =>
        CountFromOne(row.BgCount).Select(cell => GetBackgroundAsset(row, cell));

    public static string GetMonsterClipAsset(string prefab, string clip) => $"{Root}Animations/Monster/{prefab}/{clip}.anim";

    public static string GetAvatarClipAsset(string animName, string clip) => $"{Root}Animations/Avatar/{animName}/{clip}.anim";

    public static string GetHeroSkeletonAsset(string idleName) => $"{Root}Skeletons/Hero/{idleName}_SkeletonData.asset";

    public static string GetChapterThemeAsset(int chapter) => $"{Root}Skeletons/Castle/Castle_{chapter}_SkeletonData.asset";

    public static string GetStoryAsset(string name) => $"{Root}Skeletons/Story/{name}_SkeletonData.asset";

    private static string Ending(LoadType loadType, string asText) => loadType == LoadType.Text ? asText : "bytes";

    private static string Known(string folder, string name, string ending) =>
        s_Known.TryGetValue((folder, name), out var address) ? address : s_Known[(folder, name)] = $"{Root}{folder}/{name}.{ending}";

    private static IEnumerable<int> CountFromOne(int count) => Enumerable.Range(1, Math.Max(0, count));
}
