/*
 * Lays the endless event's panel, which builds itself, over a backdrop.
 */
namespace Corvane;

public sealed partial class EventPageForm
{
    protected override Node Layout() => Kit.Screen(Kit.Backdrop(), m_EventEndless = EventEndless.Create());
}
