namespace Corvane;

/// <summary>Makes the interface camera show the design size. The window letterboxes that view, so all of it is the safe area.</summary>
public sealed class FixedWidthCamera : Component
{
    public const float UnitsPerWorldUnit = 100;

    public float screenWidth { get; } = World.ViewSize.X;

    public float screenHeight { get; } = World.ViewSize.Y;

    protected override void Awake() => Node.Get<Camera>().OrthographicSize = screenHeight / 2 / UnitsPerWorldUnit;
}
