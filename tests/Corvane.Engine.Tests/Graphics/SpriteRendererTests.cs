/*
 * Checks which sprites reach the draw list, in what order and colour, and how they are gathered
 * into batches. The tests place sprites before a camera, draw the world and read the list itself;
 * as nothing is rendered, empty pixels suffice.
 */
namespace Corvane.Engine.Tests;

public sealed class SpriteRendererTests : WorldTest
{
    [Fact]
    public void DrawsWhatTheCameraSeesFarToNearInFewBatches()
    {
        World.MainCamera = Spawn().Add<Camera>();
        var (a, b, front, unseen) = (NewSprite(), NewSprite(), NewSprite(), NewSprite());
        // Added first but nearest the camera, so it must come out last.
        Show(front, new(0, 0, -1));
        for (var i = 0; i < 10; i++) Show(i % 2 == 0 ? a : b, new(i, 0, 2 + i / 10f));
        Show(unseen, new(400, 0, 0));
        Show(unseen, default).SetActive(false);
        // Hidden and shown again, this must be drawn exactly once: it makes six quads of a with
        // the five from the loop.
        var reused = Show(a, new(0, 0, 2));
        reused.SetActive(false);
        reused.SetActive(true);

        // Twice: the first draw drops the hidden from its list, and the second must find the same.
        var list = new DrawList();
        for (var draw = 0; draw < 2; draw++)
        {
            World.Draw(list);
            Assert.Equal(
                [(a.Texture, 6), (b.Texture, 5), (front.Texture, 1)], list.Batches.ToArray().Select(x => (x.Texture, x.VertexCount / 4)));
        }
    }

    [Fact]
    public void SlowingDarkensADarkenedSpriteNoFurther()
    {
        World.MainCamera = Spawn().Add<Camera>();
        // The grey is already as dark as slowing makes a sprite, so the colour must come out
        // unchanged.
        Spawn().Add(new SpriteRenderer { Sprite = NewSprite(), Color = new(0.5f, 0.5f, 0.5f), IsSlowed = true });
        var list = new DrawList();
        World.Draw(list);
        Assert.Equal(new(0.5f, 0.5f, 0.5f, 1), list.Vertices[0].Color);
    }

    private static Sprite NewSprite() => Sprite.Whole(new(20, 20, () => []));

    private Node Show(Sprite sprite, Vector3 at)
    {
        var node = Spawn();
        node.Position = at;
        return node.Add(new SpriteRenderer { Sprite = sprite });
    }
}
