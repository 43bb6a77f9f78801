/*
 * Builds and drives the bars over a monster: health, a pale bar that trails it, and energy. Create
 * assembles the nodes once, and Reset must run for each monster before its values are set, since
 * it decides which bars show and where. SetHealth moves the health bar at once and starts the
 * trail, which Step then lets catch up.
 */
namespace Corvane;

/// <summary>The health and energy bars over a monster. They are sprites, so that they are drawn together with everything else.</summary>
internal sealed class MonsterBars : Component
{
    private const float Width = 72;
    private const float Depth = -20;
    private const int TrailSteps = Time.FramesPerSecond;

    private static readonly Vector2 s_BossScale = new(2, 1.35f);

    private readonly Node m_Bars = new("bars");
    private readonly Node m_HpBar = Strip("hp", "#ff4d6a", 0.3f);
    private readonly Node m_HpBarShow = Strip("hp_show", "#fff0d4", 0.2f);
    private readonly Node m_EpBar = Strip("ep", "#49a7ff", 0.3f);
    private readonly Node m_EpUi = new("Energy") { LocalPosition = new(0, -9, 0), LocalScale = new(1, 0.7f) };

    // The pale bar that trails the health.
    private float m_TrailFrom;
    /// <summary>
    /// At 0 the trail rests and Step does nothing.
    /// </summary>
    private int m_TrailSteps;

    public bool ShowsEnergy => Node.ActiveSelf && m_EpUi.ActiveSelf;

    public static Node Create()
    {
        var node = new Node("Canvas") { LocalPosition = new(0, 0, Depth) };
        var bars = node.Add<MonsterBars>();
        return node.With(bars.m_Bars.With(Frame(), bars.m_HpBarShow, bars.m_HpBar, bars.m_EpUi.With(Frame(), bars.m_EpBar)));
    }

    /// <summary>Full health and no energy, just above a picture that reaches up to <paramref name="top"/>.</summary>
    public void Reset(MonsterItemData monster, float top)
    {
        Node.SetActive(monster.IsBoss || monster.Config.ShowHp == 1);
        if (!Node.ActiveSelf) return;
        m_EpUi.SetActive(monster.EPMax > 0);
        m_Bars.LocalScale = monster.IsBoss ? s_BossScale : Vector2.One;
        // ShowsEnergy reads what was just switched on, so this must follow it. A boss with energy
        // gets a gap of 20 × 1.35 = 27 above its picture.
        m_Bars.LocalPosition = new(0, top * BattlePrefabs.FigureScale + (ShowsEnergy ? 20 : 12) * m_Bars.LocalScale.Y, 0);
        (Node.LocalRotation, m_TrailSteps) = (0, 0);
        Fill(m_HpBar, 1);
        Fill(m_HpBarShow, 1);
        SetEnergy(0);
    }

    public void SetHealth(float fraction)
    {
        if (!IsRunning) return;
        Fill(m_HpBar, fraction);
        (m_TrailFrom, m_TrailSteps) = (m_HpBarShow.LocalScale.X, TrailSteps);
    }

    public void SetEnergy(float fraction) => Fill(m_EpBar, fraction);

    protected override void Step()
    {
        if (m_TrailSteps == 0) return;
        // Counting down before dividing makes the last step give exactly 1, so the pale bar ends
        // level with the health.
        var progress = 1 - (float)--m_TrailSteps / TrailSteps;
        Fill(m_HpBarShow, float.Lerp(m_TrailFrom, m_HpBar.LocalScale.X, Ease.OutQuad.Apply(progress)));
    }

    private static void Fill(Node bar, float fraction)
    {
        // A killing blow can take the health below 0, which would turn the bar inside out.
        fraction = Math.Clamp(fraction, 0, 1);
        bar.LocalScale = new(fraction, 1);
        // The strip scales about its middle, so it is shifted to keep its left end in place: at
        // half health by -0.5 × 72 / 2 = -18.
        bar.LocalPosition = bar.LocalPosition with { X = (fraction - 1) * Width / 2 };
    }

    private static Node Frame() => BattlePrefabs.Picture("frame", BattleAssets.ItemSprite("bar_frame")).Node;

    /// <summary>
    /// The lift becomes a negative depth; the health's 0.3 against the trail's 0.2 keeps the two
    /// apart where they overlap.
    /// </summary>
    private static Node Strip(string name, string color, float lift)
    {
        var strip = BattlePrefabs.Picture(name, BattleAssets.ItemSprite("bar"), depth: -lift);
        strip.Color = Color.Parse(color);
        return strip;
    }
}
