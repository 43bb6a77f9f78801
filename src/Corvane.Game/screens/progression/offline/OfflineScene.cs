/*
 * Plays a looping battle: Play dresses the hero and starts DoMonsterAnim, which walks in one
 * monster, fires a volley at it and calls itself again for the next. Layout builds the nodes once,
 * through Create, and each round reuses them, so Play needs a scene that came from Create. The
 * tweens and sequences belong to the scene, and Stop ends the loop by killing them.
 */
namespace Corvane;

/// <summary>The hero on watch while the player is away, shooting at monsters that walk in one after the other.</summary>
public sealed class OfflineScene : Component
{
    private const float ShotHeight = 6;
    private const float ShotStart = -42;

    private static readonly string[] s_Monsters = ["slime", "capling", "wrapling", "snowpuff", "pincher"];
    /// <summary>
    /// The flights add up to 1.8 s and so fit into the 2 s walk. Their targets move left because
    /// the monster comes closer with each shot.
    /// </summary>
    private static readonly (float X, float Seconds)[] s_Shots = [(120, 0.8f), (80, 0.6f), (60, 0.4f)];

    private readonly Node[] monster = [.. s_Monsters.Select(Monster)];
    private SkeletonGraphic player = null!;
    private int monster_idx;
    private AtlasAnimation bullet = null!;
    private AtlasAnimation bulletHit = null!;

    public static OfflineScene Create()
    {
        var scene = new OfflineScene();
        return scene.Layout().Add(scene);
    }

    public void Play()
    {
        Utils.UpdateSkinGraphics(player, GameEntry.Avatar.SkinInfo.CurSkin);
        monster_idx = 0;
        DoMonsterAnim();
    }

    public void Stop() => Tween.KillOwnedBy(this);

    private static Node Monster(string name)
    {
        var node = Kit.Icon(96).Named(name).Node;
        // The negative X scale mirrors the picture.
        node.LocalScale = new(-1, 1);
        return node.Add(new Flipbook(GameEntry.Resource.Load<AnimationClip>(AssetUtility.GetMonsterClipAsset(name, "idle"))!));
    }

    private static AtlasAnimation Effect(string name, int frames, bool loops) => Kit.Icon(0).Named(name).Node
        .Add(new AtlasAnimation { m_parentPath = "Effects", m_frameCount = frames, m_isLoop = loops, m_path = name });

    private void DoMonsterAnim()
    {
        foreach (var (index, other) in monster.Index()) other.SetActive(index == monster_idx);
        monster[monster_idx].At(300, 0).MoveXTo(100, 2).OwnedBy(this);
        // Wraps after the last monster: with five of them, (4 + 1) % 5 gives 0.
        monster_idx = (monster_idx + 1) % monster.Length;

        bulletHit.SetActive(false);
        bullet.At(ShotStart, ShotHeight).SetActive(true);
        bullet.PlayAtlasAnimation();
        var volley = new Sequence(this);
        // Each pass has its own x, so each callback places the burst where its own shot ended.
        foreach (var (x, seconds) in s_Shots) volley.Then(bullet.Node.MoveXTo(x, seconds).Eased(Ease.InQuad)).Then(() => Hit(x));
        volley.Then(() => bullet.SetActive(false)).Wait(0.2f).OnComplete(DoMonsterAnim);
    }

    private void Hit(float x)
    {
        bulletHit.At(x, ShotHeight).SetActive(true);
        bulletHit.PlayAtlasAnimation();
        // Without this step back, the second flight would run from 120 to 80 and not from the
        // hero.
        bullet.At(ShotStart, ShotHeight);
    }

    private Node Layout() => Kit.Picture("Offline/camp").Named("scene").With(
        Kit.Group("window", Kit.Group("stage",
            player = Kit.Skeleton(128, 128).At(-100, 16),
            Kit.Group("monsters", monster),
            bullet = Effect("fireball", 3, loops: true).Scaled(0.7f),
            bulletHit = Effect("fire_burst", 5, loops: false).Scaled(0.5f)).Scaled(1.2f).At(0, -44)).Sized(590, 250).Add<Mask>());
}
