namespace Corvane.Modules;

/// <summary>How a sound is played. In a full group, a higher priority takes the place of a lower one.</summary>
public readonly record struct SoundOptions(float Volume, int Priority, bool Loops, float FadeInSeconds = 0);
