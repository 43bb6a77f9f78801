/*
 * Checks label text from markup parsing through line layout to the glyph pixels in the atlas. The
 * tests put labels in boxes from the base class, read measurements straight from the label, and
 * call Draw for the vertices, four to a visible glyph. Han text serves as a ruler, because each
 * glyph is as wide as its font size. Ink follows texture coordinates back to atlas pixels, so
 * glyph shapes can be compared.
 */
namespace Corvane.Engine.Tests;

public sealed class LabelTests : CanvasTest
{
    /// <summary>
    /// Counts are in code points, so the surrogate pair is one. Closing tags vanish even when
    /// nothing was opened, but an unknown tag, a size without a valid value and a lone bracket stay
    /// as text: the third case is 1 + 3 + 1 + 8 = 13.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>a<size=50%>b</size></color>", true, 2)]
    [InlineData("<color=#ff0000>a</color>", false, 24)]
    [InlineData("a<b>c<size=x>", true, 13)]
    [InlineData("</color></size>𠮷<", true, 2)]
    public void OnlyKnownTagsVanishAndOnlyFromRichText(string text, bool rich, int characters) =>
        Assert.Equal(characters, Box(0, 0).Add(new Label { Text = text, RichText = rich }).CharacterCount);

    [Fact]
    public void WrittenCharactersAreLaidOutAndReadAsTheSameTextWouldBe()
    {
        var (written, typed) = (Box(0, 0).Add(new Label()), Box(0, 0).Add(new Label { Text = "12" }));
        written.SetText("12");
        Assert.Equal((typed.PreferredWidth, "12"), (written.PreferredWidth, written.Text));

        // A longer text from the same buffer, then a string again.
        written.SetText("12(x34)");
        typed.Text = "12(x34)";
        Assert.Equal((typed.PreferredWidth, "12(x34)"), (written.PreferredWidth, written.Text));
        written.Text = "1";
        Assert.Equal((1, "1"), (written.CharacterCount, written.Text));
    }

    /// <summary>
    /// The six invisible code points still count, 2 + 6 = 8, though they add no width and need no
    /// glyph.
    /// </summary>
    [Fact]
    public void JoinersSelectorsAndTagsTakeNoRoomAndLeaveNoBox()
    {
        var (joined, plain) = (Box(0, 0).Add(new Label { Text = "a\u200Db\u200C\uFE0F\U000E0067\U000E007F\u034F" }), Box(0, 0).Add(new Label { Text = "ab" }));
        Assert.Equal((plain.PreferredWidth, false, 8), (joined.PreferredWidth, joined.HasMissingGlyph, joined.CharacterCount));
    }

    [Fact]
    public void TagsSetTheSizeAndTheColourButKeepTheFade()
    {
        var label = Box(0, 0).Add(new Label { FontSize = 40, Color = Color.White.WithAlpha(0.5f) });
        label.Text = "<color=#ff0000>火<size=20>火</size></color><size=200%>火";

        // The percentage is taken of the label's own size: 40 + 20 + 80 = 140.
        Assert.Equal(140, label.PreferredWidth, 0.1f);
        // Vertices 4 and 8 start the second and third glyphs. Colour is premultiplied by alpha, so
        // half-faded red is (0.5, 0, 0, 0.5); the third glyph is white again after the closing
        // tag.
        Assert.Equal((new Vector4(0.5f, 0, 0, 0.5f), new Vector4(0.5f)), (Draw().Vertices[4].Color, Draw().Vertices[8].Color));
    }

    /// <summary>
    /// Four Han glyphs of 20 fill the width of 80. A full stop may not start a line and an opening
    /// bracket may not end one, so each takes a neighbour along or moves down itself. A word is
    /// split only when it is too long for a line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 4, 2)]
    [InlineData("一二三四。五", 3, 3)]
    [InlineData("一二三「四」", 3, 3)]
    [InlineData("go mmmm", 2, 4)]
    [InlineData("mmmmmm", 4, 2)]
    [InlineData("a\nb", 1, 1)]
    public void LinesBreakWhereAReaderExpects(string text, int first, int second)
    {
        Box(80, 0).Add(new Label { Text = text, FontSize = 20, Wrap = true, Alignment = Alignment.TopLeft });

        var quads = Draw().Vertices.ToArray().Chunk(4).Select(quad => quad.Average(vertex => vertex.Position.Y));

        // Integer division sorts glyph centres into bands of 25 units, one per line, and CountBy
        // keeps the lines in drawing order.
        Assert.Equal([first, second], quads.CountBy(y => (int)(y - At(0, 0).Y) / 25).Select(line => line.Value));
    }

    /// <summary>
    /// Five glyphs at 30 need 150 of the 120 units, so they shrink to 120 / 5 = 24. Eight would
    /// need 15, below the minimum of 20, and still overflow until the ellipsis cuts them.
    /// </summary>
    [Fact]
    public void LongTextShrinksToItsLimitAndIsThenCut()
    {
        var label = Box(120, 40).Add(new Label { Text = "一二三四五", FontSize = 30, MinFontSize = 20 });
        Assert.True(label.Overflows);

        label.ShrinkToFit = true;
        Assert.Equal((24, false), (label.ShownFontSize, label.Overflows));

        label.Text += "六七八";
        Assert.Equal((20, true), (label.ShownFontSize, label.Overflows));

        label.Ellipsis = true;
        Assert.False(label.Overflows);
        Assert.All(Draw().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, At(-63, 0).X, At(63, 0).X));
    }

    [Fact]
    public void HanShapesFollowTheOrderOfTheFonts()
    {
        var label = Box(0, 0).Add(new Label { Text = "直" });

        var shapes = new[] { Fonts.Japanese, Fonts.ChineseSimplified, Fonts.Japanese }.Select(first =>
        {
            // False sorts before true, so the chosen font moves to the front and the others keep
            // their order.
            Fonts.Reorder(Fonts.Order.OrderBy(name => name != first));
            return Ink(Draw());
        }).ToList();

        Assert.NotEqual(shapes[0], shapes[1]);
        Assert.Equal(shapes[0], shapes[2]);
        Assert.False(label.HasMissingGlyph);
        label.Text = "\U000E0FFF";
        Assert.True(label.HasMissingGlyph);
    }

    [Fact]
    public void MovingNumbersAreOneDrawCallAndAllocateNothing()
    {
        var labels = Enumerable.Range(0, 50)
            .Select(i => Box(0, 0).Add(new Label { Text = $"{i * 37}", OutlineWidth = 3, FontSize = 20 + i })).ToList();
        var list = Draw();
        // Drawing into the same list once more lets its buffers grow before allocations are
        // measured.
        World.Draw(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var label in labels) label.Node.AnchoredPosition += Vector2.One;
        World.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, list.Batches.Length);
    }

    [Fact]
    public void TheAtlasReportsSmallChangesAndKeepsWhatIsShownWhenItRunsFull()
    {
        Box(0, 0).Add(new Label { Text = "A" });
        var other = Box(0, 0).Add(new Label { FontSize = 190 });
        var (ink, atlas) = (Ink(Draw()), Draw().Batches[0].Texture);

        var version = atlas.Version;
        other.Text = "B";
        Draw();
        // The changed area is about as high as one glyph of size 190, not the whole atlas.
        Assert.InRange(atlas.ChangedSince(version).Height, 100, 200);

        // Ten pages of 30 new large glyphs crowd the atlas while the first label stays on screen,
        // so its pixels must survive each page.
        for (var page = 0; page < 10; page++)
        {
            other.Text = string.Concat(Enumerable.Range(0x4E10 + page * 30, 30).Select(code => (char)code));
            Assert.Equal(ink, Ink(Draw()));
        }
    }

    /// <summary>The pixels of the first glyph in the list.</summary>
    private static byte[] Ink(DrawList list)
    {
        var atlas = list.Batches[0].Texture;
        // Corners 0 and 2 are opposite. Scaling both axes by the width relies on a square atlas.
        var (min, max) = (list.Vertices[0].Uv * atlas.Width, list.Vertices[2].Uv * atlas.Width);
        return [.. Enumerable.Range((int)min.Y, (int)(max.Y - min.Y))
            .SelectMany(y => atlas.ReadRows(y, 1).AsSpan((int)min.X * 4, (int)(max.X - min.X) * 4).ToArray())];
    }
}
