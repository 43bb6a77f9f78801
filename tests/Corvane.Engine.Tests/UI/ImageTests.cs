/*
 * Checks what images, nested canvases and skeletons put into the draw list. Each test builds a
 * small node tree, draws it and measures the resulting vertices, triangles or batches, so the
 * results hold for any way of splitting a shape into triangles.
 */
namespace Corvane.Engine.Tests;

public sealed class ImageTests : CanvasTest
{
    /// <summary>A drawing of 100 x 100 with borders of 40, whose left 20 units are empty and were cut off.</summary>
    private static readonly Sprite s_Trimmed = new(Texture.White, new(0, 0, 1, 1), new(100), new(-30, -50, 80, 100), new(40));

    /// <summary>
    /// Simple stretches the cut-off 20 units to 40, so the left edge is -100 + 40 = -60. Sliced
    /// keeps borders at their size, giving -80, unless they don't fit: at width 40 they halve, and
    /// the edge is -20 + 10 = -10. A quarter fill ends at -50, leaving 30 units from -80.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, 200, 1, -60, 160 * 100)]
    [InlineData(ImageMode.Sliced, 200, 1, -80, 180 * 100)]
    [InlineData(ImageMode.Sliced, 40, 1, -10, 30 * 100)]
    [InlineData(ImageMode.FilledHorizontal, 200, 0.25f, -80, 30 * 100)]
    public void CoversJustItsShareOfTheRectangle(ImageMode mode, float width, float fill, float left, float area)
    {
        Box(width, 100).Add(new Image { Sprite = s_Trimmed, Mode = mode, FillAmount = fill });

        var list = Draw();
        var points = list.Vertices.ToArray().Select(vertex => vertex.Position).ToList();
        var triangles = list.Indices.ToArray().Select(index => points[index]).Chunk(3);

        Assert.Equal(At(left, 0).X, points.Min(point => point.X), 0.01f);
        Assert.Equal(area, triangles.Sum(t => MathF.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2), 1f);
    }

    /// <summary>
    /// The nested canvas comes first in the tree but draws last because of its sorting order. It
    /// escapes the mask, yet still takes the group's alpha.
    /// </summary>
    [Fact]
    public void ANestedCanvasDrawsInItsOwnTurnFadedButNotClipped()
    {
        var panel = Box(50, 50).Add(new CanvasGroup { Alpha = 0.5f }).Node.Add<Mask>().Node;
        Box(100, 100, panel).Add(new Image { Sprite = Sprite.White }).Node.Add(new Canvas { SortingOrder = 1 });
        Box(100, 100, panel).Add(new Image { Sprite = Sprite.White });

        var list = Draw();

        Assert.Equal([true, false], list.Batches.ToArray().Select(batch => batch.Clip is not null));
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(0.5f, vertex.Color.W));
    }

    /// <summary>
    /// The poses are one second apart and 75 frames are 1.25 seconds: looping shows a quarter of
    /// the slide, holding shows its end.
    /// </summary>
    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 100)]
    public void ASkeletonBlendsItsPosesAndLoopsOrHolds(bool loop, float x)
    {
        LayerPose[] slide = [new(Matrix3x2.Identity, 1), new(Matrix3x2.CreateTranslation(100, 0), 1)];
        Box(0, 0).Add(new SkeletonGraphic { Data = new(new(200), [Sprite.White], [new("idle", 1, [slide])]) }).Play("idle", loop);
        Run(75);

        Assert.Equal(At(x, 0).X, Draw().Vertices.ToArray().Average(vertex => vertex.Position.X), 0.01f);
    }
}
