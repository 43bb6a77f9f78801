namespace Corvane.Engine;

/// <summary>A picture on a texture.</summary>
/// <param name="Texture">The atlas page.</param>
/// <param name="Uv">Its place on the page, from 0 to 1, y down.</param>
/// <param name="Size">The size of the drawing, in units.</param>
/// <param name="Quad">Where its pixels lie around the drawing's centre, y up, without the empty margins that were cut off.</param>
/// <param name="Border">The left, top, right and bottom strips that keep their size when it is stretched.</param>
public sealed record Sprite(Texture Texture, Rect Uv, Vector2 Size, Rect Quad, Vector4 Border = default)
{
    public static Sprite White { get; } = Whole(Texture.White);

    public static Sprite Whole(Texture texture)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new(texture, new(0, 0, 1, 1), size, new(-size / 2, size));
    }
}
