/*
 * Pointer events set the state, and Update turns it into timed events. CountHold times a hold and
 * raises long presses; OnClick counts a click unless the hold already raised one, and CountClicks
 * waits out the interval before it decides between single and double. So onClick comes late by
 * that interval, while the base class handles each click at once.
 */
namespace Corvane;

/// <summary>A button that also tells long presses, single clicks and double clicks apart, on game time.</summary>
public sealed class ButtonExtension : Button
{
    private bool isDown;
    private bool isPress;
    private float downTime;
    private float clickIntervalTime;
    private int clickTimes;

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
        if (isDown && responseOnceByPress && isPress) return;
        if (isDown) CountHold();
        if (clickTimes > 0) CountClicks();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        (isDown, isPress, downTime) = (true, false, 0);
        onPointerDown?.Invoke();
    }

    protected override void OnPointerMove(Vector2 point, bool isOver)
    {
        base.OnPointerMove(point, isOver);
        if (!isOver) isDown = isPress = false;
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        // isPress is left as it is, for OnClick to see that a long press used up this touch.
        isDown = false;
        onPointerUp?.Invoke();
    }

    protected override void OnClick()
    {
        if (!isPress) clickTimes++;
        isPress = false;
        base.OnClick();
    }

    private void CountHold()
    {
        downTime += Time.Delta;
        if (downTime <= pressDurationTime) return;
        // Keeps the overshoot, so that repeats do not drift: with a limit of 1 and steps of 0.4 it
        // fires at 1.2 and carries 0.2 over.
        downTime -= pressDurationTime;
        isPress = true;
        onPress?.Invoke();
    }

    private void CountClicks()
    {
        // Runs from the first click and is not restarted by a second; two or more by its end make
        // one double click.
        clickIntervalTime += Time.Delta;
        if (clickIntervalTime < doubleClickIntervalTime) return;
        var raised = clickTimes == 1 ? onClick : onDoubleClick;
        (clickTimes, clickIntervalTime) = (0, 0);
        raised?.Invoke();
    }
}
