namespace Corvane;

/// <summary>The endless event's present season, with its bounds in seconds of network time.</summary>
public sealed class EventData
{
    public const int EndlessId = 1;

    public int eid;
    public int sid;
    public int start_ts;
    public int end_ts;
}
