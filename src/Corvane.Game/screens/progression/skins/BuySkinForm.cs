/*
 * Fills the offer from the skin id in the user data and, on confirmation, shows a reward of skin
 * pieces. OnClickConfirm asks SkinInfo for the next epic skin at that moment and does not reuse
 * the id from opening.
 */
namespace Corvane;

/// <summary>The offer of the pieces that unlock the next epic skin.</summary>
public sealed partial class BuySkinForm : UGuiForm
{
    private Label m_TxtTitle = null!;
    private Label m_TxtDesc = null!;
    private Label m_TxtSkinCount = null!;
    private Image m_SkinBg = null!;
    private Image m_SkinIcon = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data that is no int counts as id 0; without a row for the id, texts and pictures
        // stay unset.
        if (Tables.Row<DRSkin>(userData as int? ?? 0) is not { } skin) return;
        m_TxtTitle.Text = "TID_UNLOCK_HERO".Localized(skin.Name.Localized());
        m_TxtDesc.Text = "TID_UNLOCK_HERO_DESC".Localized(skin.Name.Localized());
        m_TxtSkinCount.Text = $"x{FirstLevel(skin.Id)?.Card ?? 5}";
        m_SkinIcon.SetPicture($"Skin/{skin.FragmentName}");
        m_SkinBg.SetPicture($"Skin/Buyskin_BG_{skin.Id}", nativeSize: true);
    }

    /// <summary>
    /// Row ids are the skin id times 100 plus the level: skin 7 starts at row 701.
    /// </summary>
    private static DRSkinLevel? FirstLevel(int skinId) => Tables.Row<DRSkinLevel>(skinId * 100 + 1);

    private void OnClickConfirm()
    {
        var skinId = GameEntry.Avatar.SkinInfo.GetNextEpicSkinId();
        if (FirstLevel(skinId) is { } level) new RewardDefData([RewardData.SkinPieces(skinId, level.Card)]).Show();
        Close();
    }

    private void OnClickClose() => Close();
}
