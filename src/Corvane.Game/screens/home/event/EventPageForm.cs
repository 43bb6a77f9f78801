/*
 * Hosts the endless event's panel and passes the form's life on to it: opening, frames, language
 * changes and arriving event data.
 */
namespace Corvane;

/// <summary>The menu page of the endless event.</summary>
public sealed partial class EventPageForm : UGuiForm
{
    private EventEndless m_EventEndless = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsLocked = true;
        m_EventEndless.Init();
    }

    /// <summary>
    /// The delegate binds to the panel at this moment, so Layout must have created it before.
    /// </summary>
    protected override void SubscribeEventListener() => Listen(GameEventId.OnGetEvent, m_EventEndless.UpdateEventInfo);

    protected override void OnUpdateLanguage()
    {
        base.OnUpdateLanguage();
        m_EventEndless.UpdateEventInfo();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_EventEndless.OnUpdate();
    }
}
