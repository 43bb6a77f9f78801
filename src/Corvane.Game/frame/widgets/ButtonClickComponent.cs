using System.Collections;

namespace Corvane;

/// <summary>Bounces its node for half a second of game time when the node's button is pressed.</summary>
public sealed class ButtonClickComponent : Component
{
    /// <summary>The scale over the bounce's progress from 0 to 1.</summary>
    public Func<float, float> curve { get; init; } = static t => 1 + 0.15f * MathF.Sin(t * MathF.Tau) * (1 - t);

    protected override void Awake() => Node.Get<Button>().Clicked += () =>
    {
        StopRoutines();
        StartRoutine(Bounce());
    };

    // A press often hides the button, which must not come back in the middle of its bounce.
    protected override void OnDisable() => Node.LocalScale = new(curve(1));

    private IEnumerator Bounce()
    {
        for (var value = 0f; value < 1;)
        {
            value += 2 * Time.Delta;
            Node.LocalScale = new(curve(MathF.Min(value, 1)));
            yield return null;
        }
    }
}
