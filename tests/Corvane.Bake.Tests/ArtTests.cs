/*
 * Bakes small SVG drawings and checks the sprites, clips and skeletons that come of them, by their
 * geometry and by single pixels. A test writes its drawings under art/, calls Bake, and loads the
 * results by addresses that follow from the drawing's folder and name. Load has to come after
 * Bake, which replaces the store it reads. Expected positions count from the drawing's centre with
 * y up, while SVG counts from the top left with y down.
 */
namespace Corvane.Bake.Tests;

public sealed class ArtTests : BakeTest
{
    private const string Red = "FF0000FF";
    private const string Blue = "0000FFFF";

    [Fact]
    public void SpritesAreTrimmedInPlaceUnlessTheyAreSliced()
    {
        const string mark = "<rect x='4' y='2' width='6' height='4' fill='url(#paint)'/>";
        Write("art/pickups/sheet.svg", Svg("data-sheet=''", $"""
            <defs><linearGradient id='paint'><stop stop-color='red'/></linearGradient></defs>
            <svg id='plain' x='50' width='40' height='20'>{mark}</svg>
            <svg id='sliced' x='100' width='40' height='20' data-slice='1 2 3 4'>{mark}</svg>
            """));
        Bake();

        var (plain, sliced) = (Load<Sprite>("Textures/Item/plain.png"), Load<Sprite>("Textures/Item/sliced.png"));
        // The centre of 40 by 20 is (20, 10), so the mark covers x -16 to -10 and y 4 to 8. One
        // pixel of margin on each side makes that -17, 3 and 8 by 6.
        Assert.Equal((new Vector2(40, 20), new Rect(-17, 3, 8, 6)), (plain.Size, plain.Quad));
        // The same mark under data-slice leaves the full 40 by 20, and the four numbers become the
        // border in their order.
        Assert.Equal((new Vector4(1, 2, 3, 4), new Rect(-20, -10, 40, 20)), (sliced.Border, sliced.Quad));
        Assert.Equal([Red, Red], [Pixel(plain, -13, 6), Pixel(sliced, -13, 6)]);
        Assert.Same(plain.Texture, sliced.Texture);
    }

    [Fact]
    public void ATileIsSurroundedByItsOwnEdge()
    {
        Write("art/grounds/bg1_1.svg", Svg("width='10' height='10'", "<rect width='10' height='10' fill='red'/>"));
        Write("art/grounds/bg1_2.svg", Svg("width='10' height='10'", "<rect width='10' height='10' fill='blue'/>"));
        Bake();

        var (first, second) = (Load<Sprite>("Textures/Bg/bg1_1.png"), Load<Sprite>("Textures/Bg/bg1_2.png"));
        // The tile ends 5 from its centre, so 5.5 is half a pixel outside it. The page must repeat
        // the tile's own colour there, or a neighbour's could bleed in where tiles meet.
        Assert.Equal([Red, Blue], [Pixel(first, 5.5f, 5.5f), Pixel(second, -5.5f, -5.5f)]);
    }

    [Fact]
    public void AClipPlaysItsOwnAnimationsAndKeepsStillPartsInFront()
    {
        Write("art/monsters/blob.svg", Svg("width='40' height='10' data-clips='idle 1 2; skill1 2 2'", """
            <rect width='10' height='10' fill='red'>
              <animate class='idle' attributeName='x' from='0' to='20' dur='1s'/>
              <animate class='skill1 skill2' attributeName='x' from='0' to='60' dur='2s' begin='indefinite'/>
            </rect>
            <rect x='36' width='4' height='10' fill='blue'/>
            """));
        Bake();

        var (idle, skill) =
            (Load<AnimationClip>("Animations/Monster/blob/idle.anim"), Load<AnimationClip>("Animations/Monster/blob/skill1.anim"));
        Assert.Equal((true, false, 2f), (idle.Loops, skill.Loops, skill.Seconds));
        // Frames are taken at the start of equal parts of the clip: idle at 0 and 0.5 s has x 0
        // and 10, skill1 at 0 and 1 s has x 0 and 30. Less 20 for the centre and 1 for the margin,
        // that is -11 and 9. At x 0 the margin stops at the drawing's edge, -20.
        Assert.Equal([-20f, -11, -20, 9], idle.Frames.Concat(skill.Frames).Select(frame => frame.Quad.Min.X));
        // In this frame red covers x 30 to 40 and the still blue part 36 to 40. Point 12 is x 32,
        // red alone; point 18 is x 38, where blue must lie on top.
        Assert.Equal([Red, Blue], [Pixel(skill.Frames[1], 12, 0), Pixel(skill.Frames[1], 18, 0)]);
    }

    [Theory]
    [InlineData("monsters/blob.svg", "data-clips='idle 1 2'", "Animations/Monster/blob/idle.anim")]
    [InlineData("effects/blob.svg", "data-frames='2' data-seconds='1'", "Textures/Effects/blob_02.png")]
    public void AMovingGroupStaysBetweenTheStillPartsAroundIt(string source, string timing, string address)
    {
        Write("art/" + source, Svg($"width='40' height='10' {timing}", """
            <rect width='40' height='10' fill='blue'/>
            <g id='arm'>
              <animateTransform attributeName='transform' type='translate' values='0;20' dur='1s' repeatCount='indefinite'/>
              <rect width='20' height='10' fill='red'/>
            </g>
            <g id='body'><rect x='20' width='20' height='10' fill='blue'/></g>
            """));
        Bake();

        var asset = Load<object>(address);
        var frame = asset as Sprite ?? ((AnimationClip)asset).Frames[1];
        // At 0.5 s the arm has moved by 10 and covers x 10 to 30. The points are x 5, 15 and 25:
        // the background, the arm over it, and the body over the arm.
        Assert.Equal([Blue, Red, Blue], [Pixel(frame, -15, 0), Pixel(frame, -5, 0), Pixel(frame, 5, 0)]);
    }

    [Fact]
    public void AnInlinedDrawingShowsItsFirstFrameInItsOwnPaint()
    {
        Write("art/monsters/blob.svg", Svg("width='10' height='10' data-clips='idle 1 2'", """
            <linearGradient id='paint'><stop stop-color='red'/></linearGradient>
            <g><animateTransform attributeName='transform' type='translate' values='5 0;0 0' dur='1s'/>
            <rect width='5' height='10' fill='url(#paint)'/></g>
            """));
        Write("art/pickups/card.svg", Svg("width='40' height='20'", """
            <linearGradient id='paint'><stop stop-color='blue'/></linearGradient>
            <rect width='40' height='20' fill='url(#paint)'/>
            <image href='../monsters/blob.svg' x='20' width='20' height='20'/>
            """));
        Bake();

        var card = Load<Sprite>("Textures/Item/card.png");
        // The image doubles the blob and sets it at x 20. Its first frame has the red half on the
        // right, at 30 to 40, so x 25 shows the card and x 35 the blob. Both gradients are called
        // paint, and a mix-up would show as a wrong colour.
        Assert.Equal([Blue, Red], [Pixel(card, 5, 0), Pixel(card, 15, 0)]);
    }

    [Fact]
    public void EveryPictureLeadsBackToTheDrawingThatMadeIt()
    {
        const string Character = "width='8' height='8' data-clips='idle 1 1; run 1 1'";
        string[] drawings =
        [
            "ui/Kit/a", "pickups/a", "grounds/bg1_1", "arenas/a", "effects/a", "monsters/a", "bosses/b", "heroes/a", "castles/a", "story/a",
        ];
        foreach (var drawing in drawings)
        {
            var size = drawing.StartsWith("effects/") ? "width='8' height='8' data-frames='2' data-seconds='1'" : Character;
            Write($"art/{drawing}.svg", Svg(size, "<rect width='8' height='8'/>"));
        }
        Bake();

        var made = Store.Addresses.Select(address => address[AssetStore.Root.Length..])
            .Where(address => !address.StartsWith("DataTables/") && !address.StartsWith("Localization/") && !address.StartsWith("Configs/"))
            .ToList();
        // Without the count, a picture that was not made would go unnoticed, as Assert.All passes
        // on whatever is there.
        Assert.Equal(18, made.Count);
        Assert.All(made, address => Assert.Contains(ArtSources.Of(address), source => File.Exists(PathOf("content/" + source))));
    }

    [Fact]
    public void ASkeletonLayerFollowsAllTheGroupsAboveIt()
    {
        // The 200 units of the viewBox become 300 in the skeleton, 1.5 for each. The arm's centre
        // is 120 units right of the middle, so at 180, past the edge at 150.
        Write("art/heroes/stick.svg", Svg("width='100' height='100' viewBox='0 0 200 200' data-clips='idle 1 1; run 1 1'", """
            <rect width='20' height='20'/>
            <g transform='translate(100 100)'><g>
              <animateTransform class='run' attributeName='transform' type='translate' values='0;40' dur='1s' repeatCount='indefinite'/>
              <g opacity='0'>
                <animateTransform class='run' attributeName='transform' type='rotate' values='0;90;0' dur='1s'/>
                <animate class='run' attributeName='opacity' values='1;0' dur='1s'/>
                <rect x='100' y='-10' width='40' height='20' fill='red'/>
              </g>
            </g></g>
            """));
        Bake();

        var skeleton = Load<SkeletonData>("Skeletons/Hero/stick_SkeletonData.asset");
        var (idle, run) = (skeleton.Animations[0].Tracks, skeleton.Animations[1].Tracks);
        Assert.Equal((new Vector2(300), 2), (skeleton.Size, skeleton.Layers.Count));
        Assert.Single(run[0]);
        // No animation of the arm belongs to idle, so its one key holds the opacity written on the
        // group.
        Assert.Equal(0, Assert.Single(idle[1]).Opacity);

        // The arm rests outside the drawing and unseen, and must have been drawn all the same.
        var arm = new Vector2(180, 0);
        Assert.Equal(Red, Pixel(skeleton.Layers[1], arm.X, arm.Y));
        var halfway = run[1][run[1].Length / 2];
        // At 0.5 s the group has moved 20 units, which is 30, and the rotation of 90 degrees turns
        // the arm from the right to straight down.
        Assert.Equal((new Vector2(30, -180), 0.5f), (Vector2.Round(Vector2.Transform(arm, halfway.Transform)), halfway.Opacity));
        // The last key takes the values at the very end: 40 units are 60, and 180 + 60 = 240.
        // Wrapped round to the start, the repeated move would give 180.
        Assert.Equal(new Vector2(240, 0), Vector2.Round(Vector2.Transform(arm, run[1][^1].Transform)));
    }

    /// <summary>The page's RGBA at a point around the drawing's centre, y up.</summary>
    private static string Pixel(Sprite sprite, float x, float y)
    {
        var (page, quad) = (sprite.Texture, sprite.Quad);
        // The point becomes a share of the quad, counted from its top left, which Uv places on the
        // page. In the quad (-17, 3, 8, 6), the point (-13, 6) gives (4, 3) / (8, 6), the middle.
        var at = sprite.Uv.PointAt(new Vector2(x - quad.Min.X, quad.Max.Y - y) / quad.Size) * new Vector2(page.Width, page.Height);
        return Convert.ToHexString(page.ReadPixels(), ((int)at.Y * page.Width + (int)at.X) * 4, 4);
    }
}
