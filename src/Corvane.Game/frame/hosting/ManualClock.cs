namespace Corvane;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    private long m_Frames;
    private TimeSpan m_Jumped;
    private DateTimeOffset m_Start = new(2025, 6, 2, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => TimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => m_Frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond + m_Jumped.Ticks;

    public override DateTimeOffset GetUtcNow() => m_Start.AddTicks(GetTimestamp());

    public void AdvanceFrame() => m_Frames++;

    /// <summary>Time passes without any frames.</summary>
    public void Jump(TimeSpan span) => m_Jumped += span;

    /// <summary>The user sets the device's clock; no time passes.</summary>
    public void SetDeviceTime(DateTimeOffset time) => m_Start = time.ToUniversalTime().AddTicks(-GetTimestamp());
}
