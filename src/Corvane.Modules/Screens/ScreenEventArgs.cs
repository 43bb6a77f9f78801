/*
 * Carries a newly opened screen and its user data to listeners of ScreenOpened.
 */
namespace Corvane.Modules;

public sealed class ScreenEventArgs(ScreenLogic screen, object? userData) : GameEventArgs
{
    public override int Id => (int)ModuleEventId.ScreenOpened;

    public ScreenLogic Screen => screen;

    public object? UserData => userData;
}
