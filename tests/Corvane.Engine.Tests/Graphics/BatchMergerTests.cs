/*
 * Checks that pictures with the same texture share a draw call when nothing drawn between them
 * would be covered. Three pictures 20 wide are laid out in the order a, b, a. At 200 the last is
 * clear of b and joins the first call; at 105 it overlaps b at 100, so the order must stay.
 */
namespace Corvane.Engine.Tests;

public sealed class BatchMergerTests : WorldTest
{
    [Theory]
    [InlineData(200, new[] { 2, 1 })]
    [InlineData(105, new[] { 1, 1, 1 })]
    public void APictureJoinsAnEarlierCallUnlessItCoversWhatLiesBetween(float x, int[] quadsByCall)
    {
        var canvas = Spawn().Add<Canvas>().Node;
        var (a, b) = (Sprite.Whole(new(20, 20, () => [])), Sprite.Whole(new(20, 20, () => [])));
        foreach (var (sprite, at) in (ReadOnlySpan<(Sprite, float)>)[(a, 0), (b, 100), (a, x)])
        {
            canvas.AddChild(new Node { Size = sprite.Size, AnchoredPosition = new(at, 0) }).Add(new Image { Sprite = sprite });
        }

        var list = new DrawList();
        World.Draw(list);

        Assert.Equal(quadsByCall, list.Batches.ToArray().Select(batch => batch.VertexCount / 4));
        Assert.Equal(list.Batches[0].VertexCount - 1, list.Indices[..list.Batches[0].IndexCount].ToArray().Max());
    }
}
