namespace Corvane;

/// <summary>A button that also tells long presses, single clicks and double clicks apart, on game time.</summary>
public sealed class ButtonExtension : Button
{
    private bool m_IsDown;
    private bool m_IsPress;
    private float m_DownTime;
    private float m_ClickIntervalTime;
    private int m_ClickTimes;

    public event Action? onDoubleClick;

    /// <summary>A long press. It repeats while the button is held, unless <see cref="responseOnceByPress"/> is set.</summary>
    public event Action? onPress;

    /// <summary>A click that no second one followed.</summary>
    public event Action? onClick;

    public event Action? onPointerUp;

    public event Action? onPointerDown;

    public float pressDurationTime { get; init; } = 1;

    public bool responseOnceByPress { get; init; }

    public float doubleClickIntervalTime { get; init; } = 0.5f;

    protected override void Update()
    {
        if (m_IsDown && responseOnceByPress && m_IsPress) return;
        if (m_IsDown) CountHold();
        if (m_ClickTimes > 0) CountClicks();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        (m_IsDown, m_IsPress, m_DownTime) = (true, false, 0);
        onPointerDown?.Invoke();
    }

    protected override void OnPointerMove(Vector2 point, bool isOver)
    {
        base.OnPointerMove(point, isOver);
        if (!isOver) m_IsDown = m_IsPress = false;
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        m_IsDown = false;
        onPointerUp?.Invoke();
    }

    protected override void OnClick()
    {
        if (!m_IsPress) m_ClickTimes++;
        m_IsPress = false;
        base.OnClick();
    }

    private void CountHold()
    {
        m_DownTime += Time.Delta;
        if (m_DownTime <= pressDurationTime) return;
        m_DownTime -= pressDurationTime;
        m_IsPress = true;
        onPress?.Invoke();
    }

    private void CountClicks()
    {
        m_ClickIntervalTime += Time.Delta;
        if (m_ClickIntervalTime < doubleClickIntervalTime) return;
        var raised = m_ClickTimes == 1 ? onClick : onDoubleClick;
        (m_ClickTimes, m_ClickIntervalTime) = (0, 0);
        raised?.Invoke();
    }
}
