namespace Corvane.Engine;

/// <summary>What an animator plays while its parameter has one value.</summary>
/// <param name="Value">The parameter's value.</param>
/// <param name="ClipName">The name under which the animator is given the clip.</param>
/// <param name="EndEvent">Raised once when the clip has played through, or at once when the animator lacks the clip.</param>
public sealed record AnimatorState(int Value, string ClipName, string? EndEvent = null);
