namespace Corvane.Playtest;

/// <summary>Plays a run as a fair player would: with one pointer, on what the screen shows, a few times a second.</summary>
public sealed class Bot(HeadlessHost host, BotStyle style = BotStyle.Dodge)
{
    private const int GlanceFrames = 12;
    private const int MostGlances = 60 * 60 * Time.FramesPerSecond / GlanceFrames;
    private const int Crowd = 14;

    private static readonly string[] s_PotionSlots = ["potion1", "potion2"];

    /// <summary>Where the pointer went down on the joystick; none while it is up.</summary>
    private Vector2? m_Grip;

    /// <summary>Raised after each glance, for whoever watches or measures the run.</summary>
    public event Action? Glanced;

    /// <summary>Plays the run that is starting or under way, and leaves its result screen open.</summary>
    /// <exception cref="TimeoutException">It has not ended after an hour.</exception>
    public RunReport Play()
    {
        host.WaitFor<HpBarItem>(UIFormId.HpBarItem);
        var recorder = World.Current.Root.AddChild(new(nameof(RunRecorder))).Add<RunRecorder>();
        var (hud, sight) = (host.WaitFor<GameForm>(UIFormId.GameForm), new Sight());
        var pilot = new Pilot(sight);
        for (var glance = 0; glance < MostGlances && recorder.Report is null; glance++)
        {
            if (!GameEntry.GameMgr.IsGameRunning()) AnswerPopup();
            else if (style == BotStyle.Dodge) Fight(hud, sight, pilot);
            host.Run(GlanceFrames);
            Glanced?.Invoke();
        }

        LetGo();
        recorder.Node.Destroy();
        return recorder.Report ?? throw new TimeoutException($"The run has not ended. Popup: {PopupAnswers.Current?.Node.Name ?? "none"}");
    }

    private void Fight(GameForm hud, Sight sight, Pilot pilot)
    {
        if (GameEntry.GameMgr.m_GameMain is not { m_Player: { } hero } run) return;
        sight.Glance(run, hero);
        var potion = s_PotionSlots.FirstOrDefault(slot => hud.Node[slot].IsActive && IsTimeFor(slot, hero.m_PlayerData, sight));
        if (potion is not null) Press(hud.Node[potion]);
        Steer(hud.Node["joystick"].Get<Joystick>(), pilot.ChooseDirection(run, hero));
    }

    private static bool IsTimeFor(string slot, PlayerItemData hero, Sight sight) =>
        Tables.Row<DRPotion>(GameEntry.Setting.GetInt(slot, 0)) switch
        {
            null => false,
            { AddMp: > 0 } => true,
            { AddHp: > 0 } => hero.Hp < 0.45f * hero.HpMax,
            _ => hero.Hp < 0.3f * hero.HpMax || sight.Monsters.Count > Crowd || sight.Monsters.Exists(monster => monster.IsBoss),
        };

    private void AnswerPopup()
    {
        LetGo();
        if (PopupAnswers.Choose() is { } button) Press(button);
    }

    private void Press(Node button)
    {
        LetGo();
        if (host.CanTap(button)) host.Tap(button);
    }

    private void Steer(Joystick stick, Vector2 direction)
    {
        var ring = stick.Ring.ViewRect();
        if (m_Grip is null) host.Input.PointerDown(ring.Center);
        m_Grip ??= ring.Center;
        host.Input.PointerMove(m_Grip.Value + direction * ring.Width / 2);
    }

    private void LetGo()
    {
        if (m_Grip is { } grip) host.Input.PointerUp(grip);
        m_Grip = null;
    }
}
