/*
 * Bends a tween's progress, 0 to 1, along a curve that keeps both ends.
 */
namespace Corvane.Engine;

public static class Easing
{
    /// <summary>
    /// Carries the back curves out of range: InBack at 0.5 gives about -0.088, OutBack about 1.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
