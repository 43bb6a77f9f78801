/*
 * Plays the game through random input and checks it as it goes. Play repeats three steps until
 * enough frames have passed: Act picks an action by weight, Run advances the game and checks
 * popups, errors and counts, and CheckWayOut looks for screens that nothing closes. Drag and
 * LeaveTheWindow call Run themselves, so their frames count and are checked too. A broken promise
 * leaves Play as an InvalidOperationException, and LastActions then tells what led to it. The
 * random choices here all come from one seeded generator, so adding or moving a draw changes what
 * a seed plays.
 */
namespace Corvane.Playtest;

/// <summary>Taps, drags, types, leaves the window and moves the clock at random, and throws when the game breaks a promise.</summary>
public sealed class Monkey(HeadlessHost host, int seed, bool restarts = true)
{
    private const int ActionsRemembered = 25;

    /// <summary>So many actions would have hit any button on show many times over.</summary>
    private const int ActionsToFindAWayOut = 400;

    /// <summary>
    /// Besides plain words: markup, another script, a lone space, a format blank and an emoji, each
    /// of which can upset a text field or label.
    /// </summary>
    private static readonly string[] s_Words = ["Ada", "<size=90>", "ひかり", " ", "{0}", "Gold", "🦉"];

    private readonly Random m_Random = new(seed);
    private string m_Screens = "";
    private int m_ActionsOnTheseScreens;
    private int m_Frames;

    /// <summary>
    /// The oldest comes first, and at most 25 are kept.
    /// </summary>
    public Queue<string> LastActions { get; } = [];

    public SortedSet<string> ScreensSeen { get; } = [];

    /// <summary>
    /// The limit is a total for this object, since m_Frames is never reset, and the last action may
    /// run past it.
    /// </summary>
    public void Play(int frames)
    {
        while (m_Frames < frames)
        {
            Act();
            // One time in four only 1 to 3 frames pass, so that the next action lands in the
            // middle of an opening or closing; otherwise 10 to 49 pass.
            Run(m_Random.Next(4) == 0 ? m_Random.Next(1, 4) : m_Random.Next(10, 50));
            CheckWayOut();
        }
    }

    private static void Demand(bool promise, string broken)
    {
        if (!promise) throw new InvalidOperationException(broken);
    }

    private void Act()
    {
        // In a fight it mostly steers: otherwise it would pause and quit every run within seconds.
        var isFighting = Utils.IsInsideGame() && GameEntry.GameMgr.IsGameRunning();
        // The first matching arm wins. In a fight 924 rolls of 1000 drag, and 0 to 15 still press
        // a control. Elsewhere 600 press, 150 tap anywhere, 190 drag, 15 turn the wheel, 10 type
        // and 25 leave the window. Of the last ten, 999 restarts if that is allowed, and the rest
        // move the clock.
        switch (m_Random.Next(1000))
        {
            case > 15 and < 940 when isFighting: Drag(); break;
            case < 600: PressAControl(); break;
            case < 750: Do("tap", host.Input.Tap); break;
            case < 940: Drag(); break;
            case < 955: Do("wheel", point => host.Input.Wheel(point, m_Random.Next(-5, 6))); break;
            case < 965: Do("type", _ => host.Input.Type(s_Words[m_Random.Next(s_Words.Length)])); break;
            case < 990: LeaveTheWindow(); break;
            case 999 when restarts: Do("restart", _ => host.Restart()); break;
            default: JumpClock(); break;
        }
    }

    private void PressAControl()
    {
        var controls = World.Current.Root.GetAll<Control>().Where(control => control.IsUsable && host.CanTap(control)).ToList();
        // Nothing may be tappable, as during a fade; the turn is then skipped without being
        // remembered.
        if (controls.Count == 0) return;
        var node = controls[m_Random.Next(controls.Count)].Node;

        // Now and then twice within a frame, as an impatient finger does.
        var times = m_Random.Next(6) == 0 ? 2 : 1;
        Remember($"press {node.Path} x{times}");
        for (var i = 0; i < times; i++) host.Input.Tap(node.ViewRect().Center);
    }

    private void Drag()
    {
        // The pointer stays down for 2 frames before it moves and for 2 to 119 after, so a drag
        // can be a flick or a long hold.
        Do("drag", point => host.Input.PointerDown(point));
        var to = Point();
        Run(2);
        host.Input.PointerMove(to);
        Run(m_Random.Next(2, 120));
        host.Input.PointerUp(to);
    }

    private void LeaveTheWindow()
    {
        Remember("focus away and back");
        host.Input.Focus(false);
        Run(m_Random.Next(1, 90));
        // One time in four the clock jumps while the window is away, as if the player came back
        // much later.
        if (m_Random.Next(4) == 0) JumpClock();
        host.Input.Focus(true);
    }

    private void JumpClock()
    {
        // From one minute to 12000, which is 8 days and 8 hours, so that short timers and daily
        // resets both come due.
        var span = TimeSpan.FromMinutes(m_Random.GetItems([1, 6, 200, 1500, 12000], 1)[0]);
        Remember($"clock +{span}");
        host.Clock.Jump(span);
    }

    private void Do(string action, Action<Vector2> atPoint)
    {
        var point = Point();
        // Remembered before it is done, so that an action that throws is the last in the list.
        Remember($"{action} at {point}");
        atPoint(point);
    }

    private Vector2 Point() => new(m_Random.Next((int)World.ViewSize.X), m_Random.Next((int)World.ViewSize.Y));

    private void Remember(string action)
    {
        LastActions.Enqueue($"{Time.FrameCount}: {action}");
        if (LastActions.Count > ActionsRemembered) LastActions.Dequeue();
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++, m_Frames++)
        {
            host.Run();
            // Checked after every frame, because a popup may be up for only a few; the checks
            // below run once per call. A popup that is closing may overlap with the running game.
            var popup = GameEntry.UI.GetGroup("BattlePopup")?.Current as UGuiForm;
            if (popup is { IsClosing: false }) Demand(!GameEntry.GameMgr.IsGameRunning(), $"The game runs under {popup.Node.Name}.");
        }

        // Only peeks, so the error stays in the queue.
        if (host.Errors.TryPeek(out var error)) Demand(false, $"An error was logged: {error}");
        // Until the profile is loaded there are no counts to check.
        if (!GameEntry.Avatar.IsLoaded) return;
        Demand(GameEntry.Avatar.BaseInfo.Gold >= 0, "The gold is negative.");
        Demand(GameEntry.Avatar.ItemBag.BagData.TrueForAll(stack => stack.Num >= 0), "A material is negative.");
        Demand(GameEntry.Avatar.SkinInfo.Skins.TrueForAll(skin => skin.Piece >= 0), "A skin's pieces are negative.");
        Demand(GameEntry.Avatar.PotionBag.BagData.TrueForAll(potion => potion.Num >= 0), "A potion's count is negative.");
    }

    // A toast comes and goes over a trap too, so it is no sign of a way out.
    private void CheckWayOut()
    {
        var open = GameEntry.UI.OpenScreens.Where(screen => screen is not TipForm).Select(screen => screen.Node.Name).ToList();
        ScreensSeen.UnionWith(open);
        var screens = string.Join(' ', open);
        // Counts the actions since the list of open screens last changed; a change sets it back to
        // 0, so only an unbroken stretch on the same screens reaches the limit.
        m_ActionsOnTheseScreens = screens == m_Screens ? m_ActionsOnTheseScreens + 1 : 0;
        m_Screens = screens;
        Demand(m_ActionsOnTheseScreens < ActionsToFindAWayOut, $"There is no way out of: {screens}.");
    }
}
