namespace Corvane.Engine;

/// <summary>For each layer, poses spread evenly from the start to the very end. A layer that stands still has one.</summary>
public sealed record SkeletonAnimation(string Name, float Seconds, IReadOnlyList<LayerPose[]> Tracks);
