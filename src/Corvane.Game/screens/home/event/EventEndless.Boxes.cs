/*
 * Places the reward boxes along the round bar and gives out what they hold. UpdateBoxes redraws
 * the bar and the boxes from the best round and the claim marks kept in the season's settings. A
 * tap claims a box that is reached and unclaimed, and otherwise opens or closes a preview of its
 * rewards. ProgressAt walks the rows by id, so their rounds must rise with the id.
 */
namespace Corvane;

public sealed partial class EventEndless
{
    /// <summary>The boxes on the bar, the EndlessBox rows 1 to this, each of which the page requires.</summary>
    public const int BoxCount = 5;
    private const int PreviewIcons = 4;
    /// <summary>
    /// Beyond the last box the bar needs this many more rounds to become full.
    /// </summary>
    private const float RoundsPastLastBox = 30;

    private Image m_ImgRoundProgress = null!;
    private Node m_BonusRoot = null!;
    private Node m_BonusDetail = null!;
    /// <summary>
    /// The id of the box whose preview is open, or 0 for none, which works because box ids start at
    /// 1.
    /// </summary>
    private int m_LastClickedBox;

    /// <summary>How far along the bar a round lies: on a straight line between the boxes on either side of it.</summary>
    public static float ProgressAt(int round)
    {
        var (fromRound, from) = (0, 0f);
        foreach (var box in Enumerable.Range(1, BoxCount).Select(Tables.Require<DREndlessBox>))
        {
            // With boxes at round 10 (0.2) and round 20 (0.4), round 15 is halfway and gives 0.3.
            // The cast prevents integer division, which would give 0 for rounds between boxes.
            if (round < box.Round) return float.Lerp(from, box.UIProgress, (round - fromRound) / (float)(box.Round - fromRound));
            (fromRound, from) = (box.Round, box.UIProgress);
        }

        // With the last box at round 50 and 0.9, round 65 gives 0.95, and round 80 or later gives
        // 1.
        return float.Lerp(from, 1, Math.Min(1, (round - fromRound) / RoundsPastLastBox));
    }

    private static string ClaimKey(int box) => $"bonus_{box}";

    private static bool IsClaimable(DREndlessBox box) => SeasonValue("best_round") >= box.Round && SeasonValue(ClaimKey(box.Id)) <= 0;

    /// <summary>
    /// A group holds the kind first, then a number that picks the picture for equipment, then the
    /// amount. A null result makes the preview hide that slot.
    /// </summary>
    private static string? PictureOf(IReadOnlyList<int> group) => group[0] switch
    {
        RewardKind.Gold => "Start/icon_coin",
        RewardKind.Equip => $"Start/pic_clothes_{group[1]}",
        RewardKind.Material => "Equip/hc_Material_random",
        RewardKind.SkinPiece => "Start/pic_skin_0",
        _ => null,
    };

    /// <summary>
    /// Groups of fewer than three numbers are dropped, so PictureOf and the preview can read
    /// indexes 0 to 2.
    /// </summary>
    private static List<List<int>> GroupsOf(DREndlessBox box) => [.. Utils.ParseFormatStr(box.Reward).Where(group => group.Count > 2)];

    private static void DoGiveBonus(DREndlessBox box)
    {
        if (GroupsOf(box) is not [_, ..] groups) return;
        new RewardDefData([.. groups.SelectMany(group => Utils.GetRewardData(group, box.SkinNum))]).Show();
    }

    private void UpdateBoxes(int bestRound)
    {
        HideDetail();
        UpdateRoundProgress(ProgressAt(bestRound));
        foreach (var row in Enumerable.Range(1, BoxCount).Select(Tables.Require<DREndlessBox>))
        {
            // Progress 0.25 lies at (0.25 - 0.5) × 600 = -150 from the middle of the bar.
            var (x, isReached, isClaimable) = ((row.UIProgress - 0.5f) * BarWidth, bestRound >= row.Round, IsClaimable(row));
            m_BonusRoot[$"time_{row.Id}"].At(x, -92).Get<Label>().Text = $"R{row.Round}";
            var button = m_BonusRoot[$"btn_bonus_{row.Id}"].At(x, 16);
            button["glow_1"].SetActive(isClaimable);
            var box = button["box"].Get<Image>();
            // Reached but not claimable means already claimed, which selects picture 2. Boxes not
            // yet reached share picture 1 with claimable ones and are told apart by the grey.
            box.SetPicture($"Event/special_box_{row.Id}_{(isReached && !isClaimable ? 2 : 1)}", nativeSize: true);
            box.Grey = !isReached;
            // The scale is reset because a box may lose its motion in the middle of a pulse.
            box.Scaled(1).Node.Get<IdleMotion>().Enabled = isClaimable;
        }
    }

    private void UpdateRoundProgress(float fill)
    {
        // An earlier fill may still be waiting or running, and would overwrite the new value.
        m_ImgRoundProgress.Node.KillTweens();
        // Only growth is animated. A lower value, such as that of a new season, is set at once.
        if (fill > m_ImgRoundProgress.FillAmount) m_ImgRoundProgress.FillTo(fill, 0.5f).After(1);
        else m_ImgRoundProgress.FillAmount = fill;
    }

    private void OnClickClaimBonus(int number)
    {
        var box = Tables.Require<DREndlessBox>(number);
        if (Season is not { } season || !IsClaimable(box))
        {
            ShowRewardDetail(box);
            return;
        }

        // The mark has to be written before UpdateEventInfo, which reads it back to show the box
        // as claimed.
        Utils.SetEventSetting(season.eid, season.sid, ClaimKey(number), 1);
        DoGiveBonus(box);
        UpdateEventInfo();
    }

    private void ShowRewardDetail(DREndlessBox box)
    {
        // This is read before HideDetail clears the field, so that a second tap on the same box
        // only closes the preview.
        var wasOpen = m_LastClickedBox == box.Id;
        HideDetail();
        if (wasOpen) return;

        m_LastClickedBox = box.Id;
        var x = m_BonusRoot[$"btn_bonus_{box.Id}"].LocalPosition.X - 70;
        // The panel is 390 wide, so the limit of 160 keeps its edges within 355 of the middle,
        // even for the outer boxes.
        m_BonusDetail.At(Math.Clamp(x, -160, 160), m_BonusDetail.AnchoredPosition.Y).SetActive(true);
        m_BonusDetail.PopIn();
        var groups = GroupsOf(box);
        for (var i = 0; i < PreviewIcons; i++)
        {
            var (icon, picture) = (m_BonusDetail[$"layout/ico_bonus_{i + 1}"], i < groups.Count ? PictureOf(groups[i]) : null);
            icon.SetActive(picture is not null);
            if (picture is null) continue;
            icon.Get<Image>().SetPicture(picture);
            icon["value"].Get<Label>().Text = $"x{groups[i][2]}";
        }
    }

    private void HideDetail()
    {
        m_BonusDetail.SetActive(false);
        m_LastClickedBox = 0;
    }
}
