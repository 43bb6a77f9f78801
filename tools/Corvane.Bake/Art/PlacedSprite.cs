namespace Corvane.Bake;

/// <summary>A <see cref="Sprite"/> whose page is known by the name of its bundle.</summary>
internal sealed record PlacedSprite(string Page, int PageWidth, int PageHeight, Rect Uv, Vector2 Size, Rect Quad, Vector4 Border);
