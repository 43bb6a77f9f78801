namespace Corvane;

/// <summary>The nodes of the world objects.</summary>
internal static class BattlePrefabs
{
    private const float HeroRadius = 26;

    public static Node Player()
    {
        var node = new Node { Tag = "Player", Layer = BattleLayers.Player }.With(Figure());
        node.Add(new CircleCollider { Radius = HeroRadius });
        return node;
    }

    public static Node Monster()
    {
        var figure = Figure();
        figure.Add<MonsterAnimationEvent>();
        return new Node { Tag = "Enemy", Layer = BattleLayers.Enemy }.With(figure, MonsterBars.Create());
    }

    public static Node Magicfield()
    {
        var sprite = Picture("sprite").Node;
        sprite.Add<AtlasAnimation>();
        return new Node { Layer = BattleLayers.Magic }.With(sprite);
    }

    public static Node Treasure()
    {
        var sprite = Picture("sprite").Node.With(Picture("glow", depth: 0.5f));
        sprite.Add<Animator>();
        return new Node { Layer = BattleLayers.Treasure }.With(sprite);
    }

    public static SpriteRenderer Picture(string name, Sprite? sprite = null, float depth = 0) =>
        new Node(name) { LocalPosition = new(0, 0, depth) }.Add(new SpriteRenderer { Sprite = sprite });

    // The rules flip a figure that heads right. Ours are drawn facing right, so the node mirrors them beforehand.
    private static Node Figure()
    {
        var node = Picture("sprite").Node;
        node.LocalScale = new(-1, 1);
        node.Add<Animator>();
        return node;
    }
}
