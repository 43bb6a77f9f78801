/*
 * A request runs on the thread pool while Update polls it, so the result is stored and the events
 * are raised from Update. Once the request completes or passes its deadline, Update ends it and
 * stores a base time with the uptime of that moment, from which Date counts on. Without an answer
 * the device's time becomes the base, so the first request initializes the time either way.
 */
namespace Corvane;

/// <summary>The game's "now": a time server's answer plus the time since, so that setting the device's clock does not move it.</summary>
public sealed class TimeMgrComponent : Component, IFocusListener
{
    public const double NTP_TIMEOUT = 3;

    private readonly TimeProvider m_Clock = GameEntry.Host.Clock;
    private readonly long m_BootStamp = GameEntry.Host.Clock.GetTimestamp();
    private (Task<DateTime?> Answer, CancellationTokenSource Cancel, double Deadline)? m_Request;
    private DateTime ntpDate;
    private double updateTime;
    private double lastSytemUptime;

    public event Action? OnTimeInitialized;

    public event Action? OnTimeRequestError;

    public bool IsTimeInitialized { get; private set; }

    public bool IsRequestRunning => m_Request is not null;

    /// <summary>In UTC. Until the first request has ended it is the device's time.</summary>
    public DateTime Date
    {
        get
        {
            lastSytemUptime = GetSystemUptime();
            // With a base of 12:00:00 stored at uptime 4, a call at uptime 64 gives 12:01:00.
            return IsTimeInitialized ? ntpDate.AddSeconds(lastSytemUptime - updateTime) : DeviceTime;
        }
    }

    private DateTime DeviceTime => m_Clock.GetUtcNow().UtcDateTime;

    /// <summary>Real seconds since the start.</summary>
    public double GetSystemUptime() => m_Clock.GetElapsedTime(m_BootStamp).TotalSeconds;

    /// <summary>Does nothing while a request is running.</summary>
    public void RefreshNetworkTimeAsync()
    {
        if (IsRequestRunning) return;
        var (server, cancel) = (GameEntry.Host.Settings.NtpServer, new CancellationTokenSource());
        var token = cancel.Token;
        // With no server named, the finished null task sends the next Update straight to the
        // device's time.
        var answer = server.Length == 0 ? Task.FromResult<DateTime?>(null) : Task.Run(() => SntpClient.AskAsync(server, token));
        m_Request = (answer, cancel, GetSystemUptime() + NTP_TIMEOUT);
    }

    void IFocusListener.OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && IsTimeInitialized && GetSystemUptime() < lastSytemUptime) RefreshNetworkTimeAsync();
    }

    protected override void Awake() => RefreshNetworkTimeAsync();

    protected override void OnDestroy() => EndRequest();

    protected override void Update()
    {
        if (m_Request is not var (answer, _, deadline) || (!answer.IsCompleted && GetSystemUptime() < deadline)) return;
        // Result would throw on a failed or cancelled task and block on an unfinished one, so
        // these count as no answer.
        var networkTime = answer.IsCompletedSuccessfully ? answer.Result : null;
        // Ended before the events are raised, so that a handler can start a new request at once.
        EndRequest();
        SetTime(networkTime ?? DeviceTime);
        if (networkTime is not null) return;
        Log.Warning("NTP is using device time.");
        OnTimeRequestError?.Invoke();
    }

    private void EndRequest()
    {
        m_Request?.Cancel.Cancel();
        m_Request = null;
    }

    private void SetTime(DateTime time)
    {
        (ntpDate, updateTime) = (time, GetSystemUptime());
        // Later requests move the base without raising the event again.
        if (IsTimeInitialized) return;
        IsTimeInitialized = true;
        OnTimeInitialized?.Invoke();
    }
}
