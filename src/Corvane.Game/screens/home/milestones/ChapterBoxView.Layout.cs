/*
 * Builds the milestone overlay and fills the fields that OnRefresh works on. Castle and trophy
 * share one area, as do rewards and message, and OnRefresh decides which is seen. The message gets
 * its position there as well.
 */
namespace Corvane;

public sealed partial class ChapterBoxView
{
    /// <summary>
    /// The distance between two balls, and also how far the track slides after a claim.
    /// </summary>
    private const float BallPitch = 220;

    /// <summary>An overlay for the menu frame, hidden at first.</summary>
    public static ChapterBoxView Create()
    {
        var view = new ChapterBoxView();
        // Layout runs on the view before the view is added to the node it returns, so its fields
        // are filled by then.
        return view.Layout().Named(nameof(ChapterBoxView)).Hidden().Add(view);
    }

    private Node Layout() => Kit.Screen(
        Kit.Backdrop(),
        Kit.Ribbon("Milestone.Title", 500).At(0, 570),
        Kit.CloseButton(OnClickClose).At(308, 580),
        m_TxtChapterTitle = Kit.Text("", 640, 36).At(0, 476),
        Kit.Glow(560, Palette.Violet).At(0, 270),
        m_Castle = Kit.Skeleton(290, 378).At(0, 256),
        m_Trophy = Kit.Group("trophy", Kit.Rays(460, Palette.Gold), Kit.Picture("Kit/cup", 200).Bobbing(6)).At(0, 280),
        Kit.Pill(720, 14).At(0, 10),
        Kit.Glow(220, Palette.Gold).At(0, 10),
        m_Track = Kit.Group("track", Enumerable.Range(0, m_Balls.Length).Select(Ball)),
        Kit.Panel(640, 330).At(0, -280),
        m_Box = Kit.Icon(140).At(0, -112),
        m_Lock = Kit.Picture("Kit/lock", 64).At(56, -142),
        m_Rewards = Kit.Row(56, Enumerable.Range(0, RewardColumns).Select(index => (m_Equip[index] = EquipItem.Create()).Node)).At(0, -270),
        m_TxtChapterDes = Kit.Text("", 600, 30).Wrapped(110),
        m_Btns = Kit.Row(24,
            Kit.Button("Milestone.Claim", Tone.Primary, ClaimRewardNormal, 280).Named("btn_claim"),
            btn_ad = Kit.VideoButton("Milestone.ClaimTwice", OnClickAD, 300).Named("btn_ad")).Named("buttons").At(0, -530));

    /// <summary>
    /// The balls stand at -220, 0, 220 and 440. Index 0 is the last claimed milestone and index 1,
    /// over the glow, the current one; they have pictures of their own, and the rest share one.
    /// </summary>
    private Node Ball(int index) => m_Balls[index] =
        Kit.Picture($"Rank/rank_list_{(index == 0 ? 5 : index == 1 ? 1 : 4)}_spot", 100).At((index - 1) * BallPitch, 10)
            .With(Kit.Text("", 70, 38));
}
