namespace Corvane.Engine;

/// <summary>A drawing cut into layers that move as wholes, back to front.</summary>
public sealed record SkeletonData(Vector2 Size, IReadOnlyList<Sprite> Layers, IReadOnlyList<SkeletonAnimation> Animations);
