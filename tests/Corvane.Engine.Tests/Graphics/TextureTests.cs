/*
 * Checks that ReadRows returns the same bytes as slicing the whole page, for the full height, for
 * short runs and for the last row.
 */
namespace Corvane.Engine.Tests;

public sealed class TextureTests
{
    [Theory]
    [InlineData(0, 300)]
    [InlineData(60, 10)]
    [InlineData(128, 1)]
    [InlineData(299, 1)]
    public void GivesAnyRowsOfAPageThatIsReadInStrips(int top, int count)
    {
        var pixels = new byte[1024 * 300 * 4];
        new Random(1).NextBytes(pixels);
        var page = new Texture(1024, 300, () => pixels);

        Assert.Equal(pixels[(top * page.Pitch)..((top + count) * page.Pitch)], page.ReadRows(top, count));
    }
}
