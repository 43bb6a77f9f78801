/*
 * Shows the next unclaimed milestone and pays it out, once or doubled for a video. OnRefresh draws
 * the state from Current, and a click on a button goes through Hold, which hides the buttons and
 * wraps payment and record in a PendingGrant. ClaimReward carries out that grant, slides the track
 * by one ball and calls OnRefresh for the next milestone. If the overlay is hidden in between,
 * OnDisable pays what is still held. The claimed records live in the player's profile, not here.
 */
namespace Corvane;

/// <summary>The chest that pays for reaching a round of a chapter. Its milestones are claimed one after another.</summary>
public sealed partial class ChapterBoxView : Listener
{
    /// <summary>
    /// RewardsOf reads the row's properties Reward1 to Reward3 by name, so this number must fit
    /// both the table and the cells.
    /// </summary>
    private const int RewardColumns = 3;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.ChapterBox);
    /// <summary>
    /// The last claimed milestone, the current one and two to come. The fourth is hidden except
    /// during the slide.
    /// </summary>
    private readonly Node[] m_Balls = new Node[4];
    private readonly EquipItem[] m_Equip = new EquipItem[RewardColumns];
    private SkeletonGraphic m_Castle = null!;
    private Label m_TxtChapterTitle = null!;
    private Label m_TxtChapterDes = null!;
    private Image m_Box = null!;
    private Node m_Trophy = null!;
    private Node m_Track = null!;
    private Node m_Rewards = null!;
    private Node m_Btns = null!;
    private Node m_Lock = null!;
    private Button btn_ad = null!;

    /// <summary>The next milestone to claim, or null when all are claimed.</summary>
    public static DRRoundReward? Current => Unclaimed.FirstOrDefault();

    private static List<int> Claimed => GameEntry.Avatar.BaseInfo.ChapterBoxRecord;

    /// <summary>
    /// The order of the table decides which milestone is next. The query runs anew at each use, so
    /// Current moves on as soon as a claim is recorded.
    /// </summary>
    private static IEnumerable<DRRoundReward> Unclaimed => Tables.Get<DRRoundReward>().Rows.Where(row => !Claimed.Contains(row.RecordID));

    public static bool IsReached(DRRoundReward row) => GameEntry.Avatar.BaseInfo.GetBestRound(row.ChapterID) >= row.RoundID;

    public void OnRefresh(bool init)
    {
        if (init)
        {
            // Opening the overlay again must not add a second listener.
            StopListening();
            Listen(AdEventId.OnRewardedVideoFilled, OnRewardedVideoFilled);
        }

        var current = Current;
        // False both when the goal is not reached and when nothing is left to claim.
        var isClaimable = current is not null && IsReached(current);
        UpdateBalls();
        m_Box.SetPicture("Event/special_box_4_1");
        m_Castle.SetActive(current is not null);
        m_Trophy.SetActive(current is null);
        m_Rewards.SetActive(current is not null);
        m_Lock.SetActive(!isClaimable);
        m_Btns.SetActive(isClaimable);

        // With no rewards left to show, the message takes their place in the panel.
        m_TxtChapterDes.At(0, current is null ? -296 : -530).Text = isClaimable ? "" : GoalOf(current);
        m_TxtChapterTitle.Text = "";
        if (current is null) return;

        UpdateChapter(current.ChapterID);
        GenerateReward(current);
        if (isClaimable) m_Video.Offer(btn_ad);
    }

    // A claim that is under way must not be left for the next showing.
    protected override void OnDisable()
    {
        StopListening();
        // The delayed ClaimReward is stopped first; the held grant is then paid directly, without
        // its animation.
        Tween.KillOwnedBy(this);
        PendingGrant.GrantAll(this);
    }

    /// <summary>
    /// A chapter whose TotalPower is 0 gets a wording of its own. A chapter without a row gets the
    /// usual one.
    /// </summary>
    private static string GoalOf(DRRoundReward? row) => row is null
        ? "TID_WAIT_UPDATES".Localized()
        : (Tables.Row<DRChapter>(row.ChapterID) is { TotalPower: 0 } ? "ChapterDes2" : "ChapterDes").Localized(row.ChapterID, row.RoundID);

    /// <summary>One entry for each reward column; null where it holds nothing that can be given.</summary>
    private static IEnumerable<RewardData?> RewardsOf(DRRoundReward row, int bet) =>
        Enumerable.Range(1, RewardColumns).Select(column => row.GetPropValue<IReadOnlyList<int>>($"Reward{column}") switch
        {
            [RewardKind.Gold, _, var count] => RewardData.Gold(bet * count),
            [RewardKind.Material, var id, var count] => RewardData.Material(id, bet * count),
            [RewardKind.SkinPiece, var id, var count] => RewardData.SkinPieces(id, bet * count),
            _ => null,
        });

    private void UpdateBalls()
    {
        // The list pattern takes the last id in the record; with an empty record it does not
        // match, and last is null.
        var last = Tables.Get<DRRoundReward>().Rows.FirstOrDefault(row => Claimed is [.., var id] && row.RecordID == id);
        // With round 5 claimed and 10, 15 and 20 open, the balls read 5, 10, 15, 20. If only 10 is
        // open, they read 5, 10, ?, ?.
        DRRoundReward?[] rows = [last, .. Unclaimed.Take(m_Balls.Length - 1)];
        foreach (var (index, ball) in m_Balls.Index())
        {
            ball["text"].Get<Label>().Text = $"{rows.ElementAtOrDefault(index)?.RoundID.ToString() ?? "?"}";
        }

        m_Balls[0].SetActive(last is not null);
        m_Balls[^1].SetActive(false);
        // After a slide the texts have moved on by one place, so putting the track back shows the
        // same picture and the jump is not seen.
        m_Track.At(0, 0);
    }

    private void UpdateChapter(int num)
    {
        if (Tables.Row<DRChapter>(num) is not { } chapter) return;
        m_TxtChapterTitle.Text = chapter.Title();
        m_Castle.ShowCastle(num);
    }

    private void GenerateReward(DRRoundReward cfg)
    {
        // Cells and rewards are paired by position, so an empty column leaves its own cell hidden.
        foreach (var (cell, reward) in m_Equip.Zip(RewardsOf(cfg, bet: 1)))
        {
            cell.SetActive(reward is not null);
            if (reward is not null) cell.ShowReward(reward, showName: true);
        }
    }

    private void OnRewardedVideoFilled()
    {
        btn_ad.SetActive(true);
        Utils.UpdateVipAdBtn(btn_ad);
    }

    private void OnClickAD() => m_Video.Watch(ClaimRewardDouble);

    private void ClaimRewardNormal() => ClaimReward(Hold(bet: 1));

    private void ClaimRewardDouble()
    {
        // Hold has checked that Current is not null, which the next line relies on. The milestone
        // is not recorded yet, so Current is still the one being claimed.
        if (Hold(bet: 2) is not { } prize) return;
        foreach (var (cell, reward) in m_Equip.Zip(RewardsOf(Current!, bet: 2)))
        {
            if (reward is not null) cell.ShowDoubleMaterial(new(0, reward.Num));
        }

        // Leaves half a second to see the doubled numbers. The prize is already held, so closing
        // the overlay now does not lose it.
        Tween.Delay(0.5f, () => ClaimReward(prize), this);
    }

    /// <summary>Takes the buttons away with the first claim, so that a milestone is paid and recorded once.</summary>
    private PendingGrant? Hold(int bet)
    {
        // Hidden buttons mean that a claim is under way. The row is captured here, so the grant
        // pays this milestone whatever Current says later.
        if (!m_Btns.ActiveSelf || Current is not { } row) return null;
        m_Btns.SetActive(false);
        return new(this, () =>
        {
            foreach (var reward in RewardsOf(row, bet)) reward?.Grant();
            GameEntry.Avatar.BaseInfo.AddChapterBox(row.RecordID);
        });
    }

    private void ClaimReward(PendingGrant? prize)
    {
        // Goes on only if this call carried out the grant; without a prize there is nothing to
        // animate.
        if (prize?.Grant() != true) return;
        m_Box.SetPicture("Event/special_box_4_2");
        m_Rewards.PopIn();
        // Moves in from 440 to 220 as the track goes left by one pitch.
        m_Balls[^1].SetActive(true);
        m_Track.MoveXTo(-BallPitch, 0.7f).OwnedBy(this).OnComplete(() => OnRefresh(init: false));
    }

    private void OnClickClose()
    {
        // Hidden before the event is fired, so that a claim paid by OnDisable already counts when
        // the badges are redrawn.
        Node.SetActive(false);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot);
    }
}
