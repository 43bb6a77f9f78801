namespace Corvane.Engine;

internal sealed class ValueTween<T>(object? owner, Func<T> get, Action<T> set, T target, float seconds, Func<T, T, float, T> lerp)
    : Tween(owner) where T : struct
{
    // Read when it starts to play, so that in a sequence it goes on from where the one before it ended.
    private T? m_From;

    internal override float Duration => seconds;

    private protected override void Apply(double time, bool isLast)
    {
        m_From ??= get();
        set(isLast ? target : lerp(m_From.Value, target, Curve.Apply((float)(time / seconds))));
    }
}
