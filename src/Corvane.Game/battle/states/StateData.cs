namespace Corvane;

/// <summary>One active state. Its times are seconds of the run clock.</summary>
public sealed class StateData(DRState config, float extraNum)
{
    public DRState Config => config;

    /// <summary>Given when the state was first applied, such as a burn's damage; applying it again does not change it.</summary>
    public float ExtraNum => extraNum;

    public double EndTime { get; private set; }

    /// <summary>When the next change of health is due.</summary>
    public double StartTime { get; internal set; }

    internal void Restart(double now, float duration) => (StartTime, EndTime) = (now, duration > 0 ? now + duration : 0);
}
