/*
 * Runs the prize wheel, where the result is drawn and saved before anything moves and the turn
 * only plays up to it. A click goes through OnClickStart, by way of a video when there is no free
 * spin, to StartTurn, whose Sequence grants the prize and then calls ComeToRest. Between turns
 * OnUpdate starts a new cycle when the old one has ended, and redraws once when the wait for the
 * next spin is over. The cycle lives in GameEntry.Avatar and the free spin count in
 * GameEntry.Setting, so the form itself holds only display state and the pending prize.
 */
namespace Corvane;

/// <summary>The prize wheel. Each slot is won once in a cycle; a profile's first spin is free and the others take a video.</summary>
public sealed partial class TurntableForm : UGuiForm
{
    /// <summary>
    /// The count is stored under this name. With another name FreeSpins would find nothing and read
    /// 1 again.
    /// </summary>
    public const string FreeSpinsKey = "turntable_free";

    private const float SlotDegrees = 360f / TurntableData.SlotCount;
    private const float SpinSeconds = 5;
    private const float ExtraRounds = 4;
    private const float PauseSeconds = 0.5f;

    private static readonly Ease[] s_Curves = [Ease.OutCubic, Ease.OutQuart];

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Turntable);
    /// <summary>
    /// Slot n is at index n - 1, so the ids of the DRWheel rows must lie between 1 and SlotCount.
    /// </summary>
    private readonly WheelSlot[] m_items = [.. Enumerable.Range(1, TurntableData.SlotCount).Select(WheelSlot.Create)];
    private Node m_turntable = null!;
    private Button btn_roll = null!;
    private Button btn_close = null!;
    private Label m_txt_time = null!;
    private Label m_txt_time2 = null!;
    private Node m_arrow = null!;
    private Node m_btn_mask = null!;
    /// <summary>
    /// Set when the end of the wait has led to a redraw, so that OnUpdate does not repeat it at
    /// every check. ComeToRest clears it for the next wait.
    /// </summary>
    private bool m_countdown_checked;
    /// <summary>
    /// Counts frames, not time.
    /// </summary>
    private int dt;
    private PendingGrant? m_Prize;

    public static int FreeSpins => GameEntry.Setting.GetInt(FreeSpinsKey, 1);

    private static TurntableData Cycle => GameEntry.Avatar.Turntable;

    private static IReadOnlyList<DRWheel> Slots => Tables.Get<DRWheel>().Rows;

    private bool IsTurning => m_Prize is { IsPending: true };

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // PrizeOf indexes the cycle's lists, so they must be filled before ComeToRest draws the
        // slots.
        if (Cycle.EndTime < Utils.GetNow() || Cycle.ItemId.Count == 0) GameEntry.Avatar.InitTurntable();
        GameEntry.AnaMgr.LogEvent("wheel_open");
        ComeToRest();
    }

    protected override void OnClose()
    {
        Tween.KillOwnedBy(this);
        base.OnClose();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot, 0);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (++dt % Const.MenuCheckFrames != 0) return;
        ShowCountdowns();

        // A redraw during the turn would give the result away, or replace the prize under the pointer.
        if (IsTurning) return;
        var now = Utils.GetNow();
        if (Cycle.EndTime < now)
        {
            GameEntry.Avatar.InitTurntable();
            UpdateTurntable();
        }
        else if (Cycle.NextTime <= now && !m_countdown_checked)
        {
            m_countdown_checked = true;
            UpdateTurntable();
        }
    }

    /// <summary>What a slot shows and what it grants both come from here.</summary>
    private static RewardData PrizeOf(DRWheel slot)
    {
        var (kind, parameter) = (slot.Reward[0], slot.Reward[1]);
        // The cast drops the fraction: a factor of 1.5 on a base of 5 gives 7.
        var count = (int)(GameEntry.Avatar.GetWheelLevelBet() * slot.Reward[2]);
        // The number of slots of the same kind before this one is its index in the cycle's list:
        // the third equipment slot has two before it and takes Cycle.Equip[2]. Reordering the rows
        // therefore changes which prize a slot holds.
        var earlier = Slots.TakeWhile(other => other != slot);
        return kind switch
        {
            RewardKind.Equip => RewardData.Equip(Cycle.Equip[earlier.Count(other => other.Reward[0] == kind)]),
            RewardKind.Material when parameter == 0 =>
                RewardData.Material(Cycle.ItemId[earlier.Count(other => other.Reward is [RewardKind.Material, 0, ..])], count),
            _ => new(kind, count, $"{parameter}"),
        };
    }

    /// <summary>Draws one of the open slots, and saves it as won and the spin as spent.</summary>
    private static DRWheel? GetRandomReward()
    {
        var open = Slots.Where(slot => Cycle.Record[slot.Id - 1] == 0).ToList();
        if (open.Count == 0) return null;

        var won = open[Utils.WeightingChoice(open.ConvertAll(slot => (float)slot.Weight))];
        Cycle.Record[won.Id - 1] = 1;
        // A free spin leaves NextTime alone. Otherwise the wait is TurntableCd, or lasts to the
        // end of the cycle when this was the last open slot; the list was made before the win, so
        // it then counts 1.
        if (FreeSpins > 0) GameEntry.Setting.SetInt(FreeSpinsKey, FreeSpins - 1);
        else Cycle.NextTime = open.Count > 1 ? Utils.GetNow() + Const.TurntableCd : Cycle.EndTime;
        Cycle.Save();
        return won;
    }

    private void ComeToRest()
    {
        (btn_close.Interactable, m_countdown_checked, m_arrow.LocalRotation) = (true, false, 0);
        UpdateTurntable();
    }

    private void UpdateTurntable()
    {
        foreach (var slot in Slots) m_items[slot.Id - 1].Show(PrizeOf(slot), slot.Reward[2], isWon: Cycle.Record[slot.Id - 1] != 0);
        ShowCountdowns();
        OnRefreshBtn();
    }

    private void ShowCountdowns()
    {
        var now = Utils.GetNow();
        m_txt_time.Text = Cycle.NextTime > now ? $"{"Next Time".Localized()} {Utils.FormatSeconds(Cycle.NextTime - now)}" : "";
        m_txt_time2.Text = "REFRESH".Localized() + Utils.FormatSeconds(Cycle.EndTime - now);
    }

    private void OnRefreshBtn()
    {
        var isFree = FreeSpins > 0;
        btn_roll.Node["layout/text"].Get<Label>().Text = (isFree ? "TID_FREE_TRIAL" : "Turn").Localized();
        btn_roll.Node["layout/Image"].SetActive(!isFree);
        // The tests run from left to right, so a video is offered only when the spin is not free,
        // the wait is over and a slot is still open.
        var canSpin = isFree || (Utils.GetNow() >= Cycle.NextTime && Cycle.Record.Contains(0) && m_Video.Offer(btn_roll));
        btn_roll.SetActive(canSpin);
        m_btn_mask.SetActive(!canSpin);
    }

    private void OnClickStart()
    {
        if (FreeSpins > 0) StartTurn();
        else m_Video.Watch(StartTurn, OnRefreshBtn);
    }

    private void StartTurn()
    {
        if (GetRandomReward() is not { } slot) return;
        // Worked out once, before the turn, so that what is granted and what is shown at the end
        // are the same.
        var reward = new RewardDefData([PrizeOf(slot)]);
        m_Prize = new(this, () =>
        {
            reward.Grant();
            GameEntry.AnaMgr.LogEvent("wheel_claimed");
        });

        btn_roll.SetActive(false);
        btn_close.Interactable = false;
        // Turning the disc back by a slot's bearing brings that slot to the top. Slot 3 of 8 lies
        // at -45, so the disc goes to 45 - 1440 = -1395, which is the same position as 45.
        var rest = -WheelSlot.Bearing(slot.Id) - ExtraRounds * 360;
        var spin = Tween.Value(m_turntable.LocalRotation, rest, SpinSeconds, SpinTheWheel).Eased(Utils.GetRandomFromList(s_Curves));
        new Sequence(this).Then(spin).Wait(PauseSeconds).OnComplete(() =>
        {
            if (m_Prize.Grant()) reward.Show();
            ComeToRest();
        });
    }

    // The pointer is pushed aside by the peg on each border between two slots.
    private void SpinTheWheel(float degrees)
    {
        // The next turn starts from this angle, so it is kept within one round. Left at -1395, it
        // would be less than a round away from any next target, which lies between -1305 and
        // -1620.
        m_turntable.LocalRotation = degrees % 360;
        // The sine is 0 where a slot is centred and 1 or -1 on a border, and the even power keeps
        // the push to one side. The sixth power keeps it short: 22 degrees on a border, but only
        // 2.75 halfway from there to the centre.
        m_arrow.LocalRotation = 22 * MathF.Pow(MathF.Sin(degrees / SlotDegrees * MathF.PI), 6);
    }

    private void OnClickToClose() => Close();
}
