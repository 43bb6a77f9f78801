namespace Corvane.Engine;

/// <summary>States chosen by one integer parameter. The first also stands in for values and clips that are missing.</summary>
public sealed class AnimatorController(string parameter, params AnimatorState[] states)
{
    public string Parameter { get; } = parameter;

    internal AnimatorState DefaultState => states[0];

    internal AnimatorState StateFor(int value)
    {
        foreach (var state in states)
        {
            if (state.Value == value) return state;
        }

        return DefaultState;
    }
}
