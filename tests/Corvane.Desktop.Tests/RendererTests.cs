/*
 * Draws quads into a list, renders the list off screen and compares single pixels of the picture
 * with expected colours. It covers blending, clipping, mirrored sprites and the renewal of
 * textures that change. xUnit makes a new instance for each case, so the renderer and the draw
 * list start fresh, and Dispose releases the renderer.
 */
namespace Corvane.Desktop.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly OffscreenRenderer m_Renderer = new();
    private readonly DrawList m_List = new();

    public void Dispose() => m_Renderer.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void BlendsTranslucentPicturesOnceAndKeepsThemInTheirClip(float turn)
    {
        // The channels are premultiplied: at alpha 0.5 this adds 64 of red and keeps three
        // quarters of the blue, 191. Blending twice would darken the blue further. The last fill
        // has an empty clip, so white in either pixel means that the clip was ignored.
        var halfRed = new Texture(1, 1, () => [128, 0, 0, 128]);
        Fill(Texture.White, new(0, 0, 1));
        m_List.Clip = new(0, 0, 720, 640);
        Fill(halfRed, Color.White.WithAlpha(0.5f), turn);
        m_List.Clip = new(0, 0, 0, 0);
        Fill(Texture.White, Color.White);

        var picture = m_Renderer.Render(m_List);

        AssertPixel(picture, 360, 600, [0, 0, 255]);
        AssertPixel(picture, 360, 680, [64, 0, 191]);
    }

    [Theory]
    [InlineData(0.3f, 1, 1)]
    [InlineData(0, -1, 1)]
    [InlineData(0, 1, -1)]
    public void DrawsALargeTurnedOrMirroredSpriteFromTheFarEndOfItsPage(float turn, float scaleX, float scaleY)
    {
        // The part taken begins at texel 1741 of 2048, far into the page. The checked points lie
        // 200 from the centre, inside the sprite's 300 at whatever turn, and a scale of -1
        // reverses the winding of the quad.
        const int Side = 2048;
        var page = new Texture(Side, Side, () => Enumerable.Repeat(byte.MaxValue, Side * Side * Texture.BytesPerPixel).ToArray());
        var place = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(turn) with { Translation = World.ViewSize / 2 };
        m_List.AddQuad(page, new(-300, -300, 600, 600), new(0.85f, 0.85f, 0.1f, 0.1f), place, Color.White);

        var picture = m_Renderer.Render(m_List);
        foreach (var (x, y) in new[] { (160, 640), (560, 640), (360, 440), (360, 840) }) AssertPixel(picture, x, y, [255, 255, 255]);
    }

    [Fact]
    public void ReadsATextureAgainOnlyWhenItsVersionRises()
    {
        // The texture hands out this same array, so the write below changes its pixels without
        // raising the version.
        byte[] pixel = [255, 0, 0, 255];
        var texture = new Changing(pixel);
        Fill(texture, Color.White);
        m_Renderer.Render(m_List);

        pixel[1] = 255;
        AssertPixel(m_Renderer.Render(m_List), 360, 640, [255, 0, 0]);
        texture.Touch();
        AssertPixel(m_Renderer.Render(m_List), 360, 640, [255, 255, 0]);
    }

    private static void AssertPixel(Texture picture, int x, int y, int[] expected)
    {
        var actual = picture.ReadPixels().Skip((y * picture.Width + x) * 4).Take(3).Select(channel => (int)channel);
        Assert.Equal(expected, actual, (a, b) => Math.Abs(a - b) <= 2);
    }

    private void Fill(Texture texture, Color color, float turn = 0) =>
        m_List.AddQuad(
            texture, new(Vector2.Zero, World.ViewSize), new(0, 0, 1, 1), Matrix3x2.CreateRotation(turn, World.ViewSize / 2), color);

    private sealed class Changing(byte[] pixel) : Texture(1, 1, () => pixel)
    {
        public void Touch() => Version++;
    }
}
