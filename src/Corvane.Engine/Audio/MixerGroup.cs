namespace Corvane.Engine;

/// <summary>Sounds that share a volume, a mute switch and a limit on how many play at once.</summary>
public sealed class MixerGroup(int maxVoices)
{
    public int MaxVoices { get; } = maxVoices;

    public float Volume { get; set; } = 1;

    /// <summary>Muted sounds play on unheard.</summary>
    public bool Mute { get; set; }

    internal float Gain => Mute ? 0 : Math.Clamp(Volume, 0, 1);
}
