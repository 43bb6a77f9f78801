namespace Corvane;

/// <summary>What the ad service reports about an ad.</summary>
public enum AdSignal
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,

    /// <summary>May come shortly after <see cref="Hidden"/>.</summary>
    RewardReceived,

    Hidden,
}
