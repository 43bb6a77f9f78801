/*
 * Builds ValueTweens owned by a node, with a getter read once when play begins and a setter called
 * at each step. Constructing one adds it to the runner, so it plays without a further call. It is
 * killed at its next step once its node is destroyed.
 */
namespace Corvane.Engine;

/// <summary>The everyday tweens. Positions are local to the parent.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Z is read anew at each step, so a change made to it meanwhile survives.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 target, float seconds) => new ValueTween<Vector2>(
        node, () => node.LocalPosition.AsVector2(), at => node.LocalPosition = new(at, node.LocalPosition.Z),
        target, seconds, Vector2.Lerp);

    public static Tween MoveXTo(this Node node, float target, float seconds) =>
        node.Animate(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, target, seconds);

    public static Tween MoveYTo(this Node node, float target, float seconds) =>
        node.Animate(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, target, seconds);

    public static Tween ScaleTo(this Node node, float target, float seconds) =>
        new ValueTween<Vector2>(node, () => node.LocalScale, scale => node.LocalScale = scale, new(target), seconds, Vector2.Lerp);

    public static Tween FadeTo(this ITintable target, float alpha, float seconds) =>
        target.Node.Animate(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, seconds);

    /// <summary>Tweens any number that belongs to the node, from the value it has when the tween starts to play.</summary>
    public static Tween Animate(this Node node, Func<float> get, Action<float> set, float target, float seconds) =>
        new ValueTween<float>(node, get, set, target, seconds, float.Lerp);

    /// <summary>
    /// Tweens nested in a sequence are passed over; to be stopped here, the sequence itself must
    /// have the node as its owner.
    /// </summary>
    public static void KillTweens(this Node node) => Tween.KillOwnedBy(node);
}
