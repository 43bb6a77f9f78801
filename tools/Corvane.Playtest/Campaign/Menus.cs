namespace Corvane.Playtest;

/// <summary>A finger on the menus: it waits for a button to take taps, and scrolls to what is out of sight.</summary>
internal sealed class Menus(HeadlessHost host)
{
    private const float SettleSeconds = 0.6f;
    private const float GreetingSeconds = 1.5f;
    private const int MostNotches = 60;

    private static readonly string[] s_PopupGroups = ["Popup", "AutoPopup"];
    private static readonly string[] s_WaysOut = ["btn_claim", "btn_close"];

    public Node Screen(UIFormId id) => host.WaitFor<UGuiForm>(id).Node;

    public void Press(UIFormId screen, string name) => Press(Screen(screen), name);

    public void Press(Node within, string name)
    {
        host.RunUntil(() => ButtonOf(within, name) is not null, what: $"{within.Name} offers {name}");
        Press(ButtonOf(within, name)!);
    }

    public void Press(Node button)
    {
        host.RunUntil(() => host.CanTap(button), what: $"{button.Path} can be tapped");
        host.Tap(button);
        host.RunSeconds(SettleSeconds);
    }

    /// <summary>Presses the button only if the screen shows it, and says whether it did.</summary>
    public bool TryPress(Node within, string name)
    {
        if (ButtonOf(within, name) is not { } button) return false;
        Press(button);
        return true;
    }

    public void Close(UIFormId screen) => Press(screen, "btn_close");

    public void Wait(float seconds) => host.RunSeconds(seconds);

    /// <summary>Scrolls the screen's list to the first cell that fits, and presses it.</summary>
    public void PressCell<T>(UIFormId screen, Func<T, bool> fits) where T : Component
    {
        var list = Screen(screen).GetAll<ListView>().Single(view => view.Node.IsActive);
        if (Find() is null) TurnWheel(list, MostNotches);
        for (var notch = 0; notch < MostNotches && Find() is null; notch++) TurnWheel(list, -1);
        Press(Find()?.Node ?? throw new InvalidOperationException($"{screen} lists no such {typeof(T).Name}."));

        T? Find() => list.Node.GetAll<T>().FirstOrDefault(cell => IsInSight(cell.Node) && fits(cell));

        bool IsInSight(Node cell) => cell.IsActive && list.Node.ViewRect().Contains(cell.ViewRect().Center) && host.CanTap(cell);
    }

    /// <summary>Waits for the home page, and takes or closes whatever pops up over it.</summary>
    public void AnswerGreetings()
    {
        Screen(UIFormId.MainPageForm);
        for (host.RunSeconds(GreetingSeconds); TopPopup() is { } popup; host.RunSeconds(GreetingSeconds))
        {
            if (!s_WaysOut.Any(name => TryPress(popup.Node, name)))
            {
                throw new InvalidOperationException($"{popup.Node.Name} has no way out.");
            }

        }
    }

    private static Node? ButtonOf(Node within, string name) =>
        within.GetAll<Button>().FirstOrDefault(button => button.Node.Name == name && button.IsUsable)?.Node;

    private static ScreenLogic? TopPopup() =>
        s_PopupGroups.Select(group => GameEntry.UI.GetGroup(group)!.Current).FirstOrDefault(top => top is not null);

    private void TurnWheel(ListView list, int notches)
    {
        host.Input.Wheel(list.Node.ViewRect().Center, notches);
        host.RunSeconds(SettleSeconds);
    }
}
