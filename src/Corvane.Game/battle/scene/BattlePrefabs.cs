namespace Corvane;

/// <summary>The nodes of the world objects.</summary>
internal static class BattlePrefabs
{
    /// <summary>Figures are drawn larger than they are hit, which reads better from the camera's height and feels fair.</summary>
    public const float FigureScale = 1.2f;

    private const float HeroRadius = 26;

    private static readonly Dictionary<string, Func<Node>> s_Entities = new()
    {
        [nameof(PlayerItem)] = Player,
        [nameof(MonsterItem)] = Monster,
        [nameof(MagicfieldItem)] = Magicfield,
        [nameof(MonsterMagicfieldItem)] = Magicfield,
        [nameof(TreasureItem)] = Treasure,
    };

    public static void Register(ResourceModule resources)
    {
        foreach (var (name, build) in s_Entities) resources.AddPrefab(AssetUtility.GetEntityAsset(name), build);
    }

    /// <summary>Once they are loaded, even the first object of a kind is shown within the call that asks for it.</summary>
    public static void Load()
    {
        foreach (var name in s_Entities.Keys) GameEntry.Resource.Load<Prefab>(AssetUtility.GetEntityAsset(name));
    }

    public static SpriteRenderer Picture(string name, Sprite? sprite = null, float depth = 0) =>
        new Node(name) { LocalPosition = new(0, 0, depth) }.Add(new SpriteRenderer { Sprite = sprite });

    private static Node Player()
    {
        var node = new Node { Tag = "Player", Layer = BattleLayers.Player }.With(Figure());
        node.Add(new CircleCollider { Radius = HeroRadius });
        return node;
    }

    private static Node Monster()
    {
        var figure = Figure();
        figure.Add<MonsterAnimationEvent>();
        return new Node { Tag = "Enemy", Layer = BattleLayers.Enemy }.With(figure, MonsterBars.Create());
    }

    private static Node Magicfield()
    {
        var sprite = Picture("sprite").Node;
        sprite.Add<AtlasAnimation>();
        return new Node { Layer = BattleLayers.Magic }.With(sprite);
    }

    private static Node Treasure()
    {
        var sprite = Picture("sprite").Node.With(Picture("glow", depth: 0.5f));
        sprite.Add<Animator>();
        return new Node { Layer = BattleLayers.Treasure }.With(sprite);
    }

    // The rules flip a figure that heads right. Ours are drawn facing right, so the node mirrors them beforehand.
    private static Node Figure()
    {
        var node = Picture("sprite").Node;
        node.LocalScale = new(-FigureScale, FigureScale);
        node.Add<Animator>();
        return node;
    }
}
