namespace Corvane;

/// <summary>One active state. Its times are seconds of the run clock. The manager uses the object again once the state ends.</summary>
public sealed class StateData
{
    public DRState Config { get; private set; } = null!;

    /// <summary>Given when the state was first applied, such as a burn's damage; applying it again does not change it.</summary>
    public float ExtraNum { get; private set; }

    public double EndTime { get; private set; }

    /// <summary>When the next change of health is due.</summary>
    public double StartTime { get; internal set; }

    internal StateData Begin(DRState config, float extraNum)
    {
        (Config, ExtraNum) = (config, extraNum);
        return this;
    }

    internal void Restart(double now, float duration) => (StartTime, EndTime) = (now, duration > 0 ? now + duration : 0);
}
