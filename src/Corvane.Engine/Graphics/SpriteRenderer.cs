namespace Corvane.Engine;

/// <summary>Shows a sprite in the world. Whatever must lie in front of it needs a z that is smaller by a whole unit.</summary>
public sealed class SpriteRenderer : Component, ITintable
{
    private static readonly Color s_SlowedTint = new(0.55f, 0.75f, 1);
    private static readonly Color s_FrozenTint = new(0.6f, 0.92f, 1);

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture, but neither children nor colliders.</summary>
    public bool FlipX { get; set; }

    public bool IsSlowed { get; set; }

    public bool IsFrozen { get; set; }

    public bool IsGrey { get; set; }

    internal bool DrawsGrey => IsGrey || IsFrozen;

    internal Color Tint => IsFrozen ? Darker(Color, s_FrozenTint) : IsSlowed ? Darker(Color, s_SlowedTint) : Color;

    internal Matrix3x2 ToWorld => FlipX ? Matrix3x2.CreateScale(-1, 1) * Node.Matrix : Node.Matrix;

    protected override void OnEnable() => World.Current.Sprites.Renderers.Add(this);

    // Not multiplied: a sprite that is darkened already would turn nearly black.
    private static Color Darker(Color own, Color tint) =>
        new(Math.Min(own.R, tint.R), Math.Min(own.G, tint.G), Math.Min(own.B, tint.B), own.A);
}
