namespace Corvane.Engine;

/// <summary>A flip-book whose frames are spread evenly over its length.</summary>
public sealed record AnimationClip(string Name, IReadOnlyList<Sprite> Frames, float Seconds, bool Loops);
