/*
 * Builds one leaderboard row and fills it from a RankData. Create makes the tree once; UpdateItem
 * may then run again and again on the same row with other data, so it sets each varying part on
 * every call, including the plain look. Its showTime argument chooses between a formatted time
 * without a chapter badge and a round number with one.
 */
namespace Corvane;

/// <summary>One row of a leaderboard.</summary>
public sealed class RankItem : Component
{
    public const float Width = 600;

    /// <summary>
    /// Ranks 1 to 3 have pictures of their own, and those from 4 on share the fourth.
    /// </summary>
    private const int LastMedal = 4;
    private const int OwnLook = 5;
    private const int LastRankShown = 999;

    private Image bg = null!;
    private Image bg_rank = null!;
    private Image bg_lv = null!;
    private Image bg_time = null!;
    private Image img_area = null!;
    private ImageLoader m_Head = null!;
    private Label rank = null!;
    private Label player_name = null!;
    private Label time = null!;
    private Label lv = null!;

    public static RankItem Create()
    {
        // The component has to exist before its tree, because Layout stores the parts in its
        // fields.
        var item = new RankItem();
        return item.Layout().Add(item);
    }

    public void UpdateItem(RankData row, bool showTime)
    {
        var isSelf = GameEntry.Avatar.IsSelfData(row.Id);
        // Rank 2 gives look 2, rank 37 gives 4 and rank 0 is raised to 1. The player's own row
        // takes look 5 at any rank.
        var medal = isSelf ? OwnLook : Math.Clamp(row.Rank, 1, LastMedal);

        // The server learns a name with a chapter's result, so someone who won the chapters without it has none there.
        player_name.Text = row.Name.Length > 0 ? row.Name : isSelf ? GameEntry.Avatar.BaseInfo.Nickname : $"#{row.Id}";
        // Only the player's own rank is cut short: 999 stays as it is and 1000 becomes "999+".
        rank.Text = isSelf && row.Rank > LastRankShown ? $"{LastRankShown}+" : $"{row.Rank}";
        time.Text = showTime ? Utils.FormatSeconds(row.Time) : $"{row.Round}";

        var chapter = showTime ? null : Tables.Row<DRChapter>(row.Difficulty);
        // The badge is hidden on a timed board and also when the difficulty has no chapter row.
        // The number inside it is still set, but goes unseen with it.
        bg_lv.SetActive(chapter is not null);
        lv.Tinted(Color.TryParse(chapter?.NameColor, out var color) ? color : Color.White).Text = $"{row.Difficulty}";

        bg.SetPicture(isSelf ? $"Rank/bg_rank_list_{OwnLook}" : "Rank/bg_rank_list");
        bg_rank.SetPicture($"Rank/rank_list_{medal}_spot", nativeSize: true);
        bg_time.SetPicture($"Rank/rank_list_{medal}_light", nativeSize: true);
        bg_lv.SetPicture($"Rank/rank_list_{(isSelf ? OwnLook : 1)}_mask");
        img_area.SetPicture(Pictures.Exists($"Rank/{row.Area}@2x") ? $"Rank/{row.Area}@2x" : "Rank/UN@2x", nativeSize: true);
        m_Head.SetOnlineTexture(Utils.GetImgUrlByUid(row.Id));
    }

    private Node Layout() => Kit.Group(nameof(RankItem),
        bg = Kit.Surface("Rank/bg_rank_list", Width, 92),
        bg_rank = Kit.Icon(0).At(-254, 4),
        rank = Kit.Text("", 60, 28).Named("rank").At(-254, 2),
        Kit.Tile(68, 68, Palette.Sky).Named("bg_head").At(-176, 3)
            .With(m_Head = Kit.Icon(58).Named("head").At(0, 2).Node.Add<ImageLoader>()),
        img_area = Kit.Icon(0).At(-144, -20),
        player_name = Kit.PlayerName(210, 26).Aligned(Alignment.Left).At(-16, 4),
        bg_lv = Kit.Icon(56).At(124, 4).With(lv = Kit.Text("", 40, 26).At(0, -4)),
        bg_time = Kit.Icon(0).At(222, 4),
        time = Kit.Text("", 116, 26).Named("time").At(222, 4)).Sized(Width, 98);
}
