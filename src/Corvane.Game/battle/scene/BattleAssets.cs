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
            new(-1, "idle"),
            .. Enumerable.Range(1, MostSkillClips).Select(n => new AnimatorState(n, $"skill{n}", MonsterAnimationEvent.SkillEnd)),
        ]);

    public static AnimationClip? AvatarClip(string name, string clip) => Find<AnimationClip>($"Animations/Avatar/{name}/{clip}.anim");

    public static AnimationClip? MonsterClip(string name, string clip) => Find<AnimationClip>($"Animations/Monster/{name}/{clip}.anim");

    public static Sprite? ItemSprite(string name) => Find<Sprite>($"Textures/Item/{name}.png");

    /// <summary>The asset at an address below the game's root, or none. After the preload this is one look-up.</summary>
    public static T? Find<T>(string path) where T : class
    {
        var address = $"Assets/GameMain/{path}";
        return GameEntry.Resource.Contains(address) ? GameEntry.Resource.Load<T>(address) : null;
    }
}
