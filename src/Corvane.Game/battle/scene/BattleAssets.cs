namespace Corvane;

/// <summary>The pictures, clips and animator controllers of the world objects.</summary>
internal static class BattleAssets
{
    private const int MostSkillClips = 9;

    public static AnimatorController PlayerController { get; } = new("speed", new(0, "idle"), new(1, "run"));

    public static AnimatorController MonsterController { get; } = new(
        "status",
        [
            new(0, "idle"),
            .. Enumerable.Range(1, MostSkillClips).Select(n => new AnimatorState(n, $"skill{n}", MonsterAnimationEvent.SkillEnd)),
        ]);

    public static AnimationClip? AvatarClip(string name, string clip) => Preloaded(AssetUtility.GetAvatarClipAsset(name, clip));

    public static AnimationClip? MonsterClip(string name, string clip) => Preloaded(AssetUtility.GetMonsterClipAsset(name, clip));

    public static Sprite? ItemSprite(string name) => Texture("Item", name);

    public static Sprite? ArenaSprite(string name) => Texture("Arena", name);

    /// <summary>The large pages that any battle may need at any moment: the effects, and the actors in colour and frozen.</summary>
    public static Texture[] SharedPages()
    {
        // The first frame of any animation: one without frames has no picture to load.
        var effect = Tables.Get<DRMagicAnim>().Rows.SelectMany(AssetUtility.GetFrameAssets).FirstOrDefault();
        var hero = Tables.Get<DRSkin>().Rows[0];
        var effects = effect is null ? null : GameEntry.Resource.Load<Sprite>(effect)?.Texture;
        var actors = AvatarClip(hero.AnimName, "idle")?.Frames[0].Texture;
        return [.. new[] { effects, actors, actors?.Grey }.OfType<Texture>()];
    }

    private static AnimationClip? Preloaded(string address) => GameEntry.ResMgr.m_MonsterClips.GetValueOrDefault(address);

    private static Sprite? Texture(string folder, string name) =>
        name is "" ? null : GameEntry.Resource.Load<Sprite>($"{AssetStore.Root}Textures/{folder}/{name}.png");
}
