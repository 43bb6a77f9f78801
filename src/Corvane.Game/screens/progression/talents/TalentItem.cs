/*
 * Shows one talent of the grid, painted by OnRefresh and painted again when an OnUpdateTalent
 * event carries its id. It listens only while enabled. A tap on a learnt talent fills and moves
 * the one bubble that the whole board shares, while TalentPageForm lights the cell through select.
 * OnRefresh has to come first, since the event handler and the tap both read m_Config.
 */
namespace Corvane;

/// <summary>One cell of the talent grid.</summary>
public sealed class TalentItem : Listener
{
    public const int Columns = 3;

    public static readonly Vector2 Pitch = new(180, 185);

    private Image m_TalentBg = null!;
    private Image m_Icon = null!;
    private Node m_LockedIcon = null!;
    private Label m_TxtLv = null!;
    private Label m_TxtDesc = null!;
    private DRTalent m_Config = null!;
    private Node m_BgTitle = null!;

    /// <summary>The frame that the roulette lights.</summary>
    public Image select { get; private set; } = null!;

    public static TalentItem Create()
    {
        var cell = new TalentItem();
        return cell.Layout().Add(cell);
    }

    /// <summary>
    /// Ids count from 1, three to a row, with id 5 at the centre. Id 1 gives (-1, 1), hence (-180,
    /// 185); id 6 gives (1, 0), hence (180, 0).
    /// </summary>
    public static Vector2 PlaceOf(int tid) => new Vector2((tid - 1) % Columns - 1, 1 - (tid - 1) / Columns) * Pitch;

    public void OnRefresh(int tid)
    {
        m_Config = Tables.Require<DRTalent>(tid);
        var level = Talents.Level(m_Config);
        var isLearnt = level > 0;
        m_LockedIcon.SetActive(!isLearnt);
        // The description label is left out of this list because an unlearnt talent still uses it
        // for its question mark.
        foreach (var part in (Node[])[m_Icon, m_TalentBg, m_TxtLv, m_BgTitle]) part.SetActive(isLearnt);
        if (isLearnt) Talents.ShowEmblem(m_Config, m_TalentBg, m_Icon);
        m_TxtLv.Text = $"lv{level}/{m_Config.MaxLv}";
        m_TxtDesc.Text = isLearnt ? m_Config.Des.Localized() : "？";
        // Levels 0 to 5 are grade 1 and take the fallback colour, as does any grade above 4; level
        // 6 is the first of grade 2.
        m_TxtDesc.Color = Color.Parse(Talents.Grade(level) switch { 2 => "#54680F", 3 => "#245C9F", 4 => "#8141A1", _ => "#3F3E4C" });
    }

    protected override void OnEnable() => Listen(GameEventId.OnUpdateTalent, OnUpdateTalent);

    protected override void OnDisable() => StopListening();

    private void OnUpdateTalent(object? sender, GameEventArgs e)
    {
        // Every enabled cell hears the event of every talent, so each answers only to its own id.
        if (e.Param == m_Config.Id) OnRefresh(m_Config.Id);
    }

    private void OnClick()
    {
        var level = Talents.Level(m_Config);
        if (level == 0) return;

        // The first parent is the talents group and the second the board, which holds the bubble
        // beside that group. The cell's own place fits the bubble only while both keep the same
        // origin.
        var (bubble, place) = (Node.Parent!.Parent!["show_detail"], PlaceOf(m_Config.Id));
        bubble["txt"].Get<Label>().Text = m_Config.Detail.Localized(Talents.GainText(m_Config, level));

        // In the last column the bubble is mirrored to stay on the screen, and its text mirrored back.
        bubble.LocalScale = bubble["txt"].LocalScale = new(place.X > 0 ? -1 : 1, 1);
        bubble.At(place.X, place.Y).SetActive(true);
    }

    private Node Layout() => Kit.Group(nameof(TalentItem),
        m_LockedIcon = Kit.Picture("Talent/unlearnt").Named("locked"),
        m_TalentBg = Kit.Icon(0).Named("bg"),
        m_Icon = Kit.Icon(0).Scaled(0.86f).At(0, 22),
        m_BgTitle = Kit.Pill(148, 36, Palette.Cream).Named("bg_title").At(0, -58),
        m_TxtDesc = Kit.Ink("", 138, 23).Named("name").At(0, -57),
        m_TxtLv = Kit.Text("", 120, 20).Named("level").Aligned(Alignment.Right).At(12, -26),
        select = Kit.Picture("Talent/select").Named("select").Hidden()).Sized(168, 174).Tappable(OnClick);
}
