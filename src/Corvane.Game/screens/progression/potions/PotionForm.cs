/*
 * Runs the dialog around m_select_id, which a card sets through SetSelectId and which is 0 on
 * opening. A brew starts in OnClickFree, or in OnClickAD once the video calls back, and passes
 * through DoMakePotion, its countdown and ShowPotionAnim, which ends by selecting again.
 * m_IsBrewing is set along that whole path and keeps the centre unchanged.
 */
namespace Corvane;

/// <summary>The brewery: one free brew a day, further ones for a video, and potion levels for gold.</summary>
public sealed partial class PotionForm : UGuiForm
{
    public const string FreeTimeKey = "potion_free_time";

    private const int BrewSeconds = 2;
    private const int TicksPerSecond = 10;
    private const float FlightSeconds = 1;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Potion);
    private ListView m_TableView = null!;
    private Node btn_ad = null!;
    private Node btn_free = null!;
    private Image icon_p1 = null!;
    private Image m_Flyer = null!;
    private Label make_potion_name = null!;
    private Node show_center = null!;
    private Label potion_name = null!;
    private Image bar = null!;
    private Label bar_count = null!;
    private int m_select_id;
    private Node show_text = null!;
    private Node bag_txt = null!;
    private Label m_TxtGold = null!;
    private bool m_IsBrewing;

    public void SetSelectId(int id)
    {
        m_select_id = id;
        m_TableView.Refresh();
        UpdateShowPotion();
    }

    /// <summary>Fills the centre, which stays with a running brew whatever is selected meanwhile.</summary>
    public void UpdateShowPotion()
    {
        // The running brew uses the bar, the count and the icon, and the flight copies its sprite
        // from icon_p1, so a new selection must not overwrite them.
        if (m_IsBrewing) return;
        var row = Tables.Row<DRPotion>(m_select_id);
        show_center.SetActive(row is not null);
        show_text.SetActive(row is null);
        potion_name.Text = "";
        if (row is null) return;

        var (name, level) = (row.NameKey.Localized(), GameEntry.Avatar.PotionBag.GetPotionDataById(row.Id).Lv);
        icon_p1.SetPicture($"Potion/{row.Icon}", nativeSize: true);
        potion_name.Text = $"<color=#d35dff>{name}</color> <color=#FFD75D>(Lv{level})</color>";
        make_potion_name.Text = "Make".Localized(name);
        (bar.FillAmount, bar_count.Text) = (0, $"{BrewSeconds}s");
        // The setting holds the moment the free brew returns. After a brew at 1000 it is 87400:
        // until then the video button shows, and from 87400 on the free one.
        UpdateBtns(showAd: GameEntry.Setting.GetInt(FreeTimeKey) > Utils.GetNow());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_select_id, m_IsBrewing, m_TableView.Fill) = (0, false, UpdateCell);
        m_Flyer.SetActive(false);
        m_TableView.Show(Tables.Get<DRPotion>().Count);
        UpdateShowPotion();
        ShowGold();
    }

    protected override void SubscribeEventListener() => Listen(GameEventId.OnUpdateGold, ShowGold);

    protected override void OnClose()
    {
        Tween.KillOwnedBy(this);
        base.OnClose();
    }

    // The dialog covers the menu's own gold counter.
    private void ShowGold() => m_TxtGold.Text = $"{GameEntry.Avatar.BaseInfo.Gold}";

    /// <summary>
    /// The list counts from 1 and the rows from 0, so index 1 shows Rows[0].
    /// </summary>
    private void UpdateCell(Node item, int index) => item.Get<PotionItem>().UpdateItem(Tables.Get<DRPotion>().Rows[index - 1], m_select_id);

    private void UpdateBtns(bool showAd)
    {
        btn_free.SetActive(!showAd);
        if (showAd) m_Video.Offer(btn_ad);
        else btn_ad.SetActive(false);
    }

    private void OnClickFree()
    {
        GameEntry.Setting.SetInt(FreeTimeKey, Utils.GetNow() + (int)TimeSpan.SecondsPerDay);
        DoMakePotion(m_select_id);
    }

    private void OnClickAD()
    {
        // Taken before the video, as the selection may change while it plays.
        var id = m_select_id;
        m_Video.Watch(() => DoMakePotion(id));
    }

    private void DoMakePotion(int id)
    {
        var potion = new PendingGrant(this, () => GameEntry.Avatar.PotionBag.AddPotionById(id, 1));
        m_IsBrewing = true;
        btn_free.SetActive(false);
        btn_ad.SetActive(false);
        bar.FillTo(1, BrewSeconds).Eased(Ease.Linear).OwnedBy(this);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot, 0);

        var countdown = new Sequence(this);
        // Counts from 20 down to 0, which makes 21 steps of 0.1 s, so the end comes after 2.1 s,
        // just behind the full bar. Tick 13 reads 1.3s. Each pass has its own text, so the
        // callbacks don't share the last one.
        for (var ticks = BrewSeconds * TicksPerSecond; ticks >= 0; ticks--)
        {
            var left = $"{ticks / TicksPerSecond}.{ticks % TicksPerSecond}s";
            countdown.Wait(1f / TicksPerSecond).Then(() => bar_count.Text = left);
        }

        countdown.OnComplete(() =>
        {
            bar.FillAmount = 0;
            potion.Grant();
            ShowPotionAnim();
        });
    }

    private void ShowPotionAnim()
    {
        var (flyer, start) = (m_Flyer.Node, icon_p1.Node.AnchoredPosition);
        m_Flyer.Sprite = icon_p1.Sprite;
        flyer.At(start.X, start.Y).Scaled(1).SetActive(true);
        // The flyer moves in its parent's space, so the bag's position goes through world space to
        // get there.
        var bag = flyer.Parent!.ToLocal(bag_txt.ToWorld(default) + new Vector2(0.5f, 0));
        new Sequence(this).Then(flyer.MoveTo(bag, FlightSeconds)).Join(flyer.ScaleTo(0.3f, FlightSeconds)).OnComplete(() =>
        {
            // Must be cleared before SetSelectId, or UpdateShowPotion would return at once and
            // leave the centre without a button. That call also refreshes the list, which then
            // shows the new count.
            m_IsBrewing = false;
            flyer.SetActive(false);
            SetSelectId(m_select_id);
        });
    }

    private void OnClickClose() => Close();
}
