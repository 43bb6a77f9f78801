namespace Corvane;

/// <summary>Clears an animator's flag when the clip that the flag chose has ended.</summary>
public sealed class OnAnimEnd(Animator animator, string parameter) : Component, IAnimationEventListener
{
    public void OnAnimationEndSetBoolFalse() => animator.SetInteger(parameter, 0);

    void IAnimationEventListener.OnAnimationEvent(string name)
    {
        if (name == nameof(OnAnimationEndSetBoolFalse)) OnAnimationEndSetBoolFalse();
    }
}
