/*
 * Fuses three chosen pieces and some material into one piece of the next rarity, or into gold if
 * it fails. Target, Recipe and CanFuse are worked out from m_FusionList at each read, so the slots
 * are the only choice to keep up to date. Fuse takes the cost, settles the outcome and starts the
 * animation; OnAnimEnd grants the reward and shows it; OnClickConfirmResult returns to choosing.
 */
namespace Corvane;

public sealed partial class EquipFusionForm
{
    private readonly VideoOffer m_Video = new(RewardedVideoPos.FuseItem);
    private readonly EquipData?[] m_FusionList = new EquipData?[EquipsInfo.PiecesPerFusion];
    private readonly EquipFusionItem[] m_Equips = new EquipFusionItem[EquipsInfo.PiecesPerFusion];
    private Node m_Fuse = null!;
    private Node m_Result = null!;
    private Node m_Flash = null!;
    private Node result_success = null!;
    private Node result_fail = null!;
    private EquipItem m_Prize = null!;
    private Label m_TxtRate = null!;
    private Image m_MatIcon = null!;
    private Label m_MatCount = null!;
    private Button btn_fuse = null!;
    private Button btn_ad = null!;

    /// <summary>Any chosen piece: the others must share its rarity and type.</summary>
    private EquipData? Target => Array.Find(m_FusionList, piece => piece is not null);

    private DREquipFusion? Recipe => Target is { } target ? Tables.Row<DREquipFusion>(target.Rare) : null;

    private int MaterialHeld => Target is { } target ? GameEntry.Avatar.ItemBag.GetCount(target.MaterialId) : 0;

    /// <summary>
    /// Without a recipe the comparison is against null and therefore false, so that case needs no
    /// check of its own.
    /// </summary>
    private bool CanFuse => !m_FusionList.Contains(null) && MaterialHeld >= Recipe?.NeedItem;

    private void UpdateFusionSlots()
    {
        ShowSlots(m_Equips, m_FusionList);
        UpdateMaterial();
        m_TxtRate.Text = "FuseRate".Localized($"{Recipe?.Rate ?? 0}%");
        btn_fuse.Interactable = btn_ad.Interactable = CanFuse;
        if (CanFuse) m_Video.Offer(btn_ad);
        else btn_ad.SetActive(true);
    }

    private void UpdateMaterial()
    {
        m_MatIcon.SetActive(Recipe is not null);
        m_MatCount.Text = "";
        // Returns with the icon hidden and the count blank. Beyond this line Target cannot be
        // null, because Recipe is derived from it.
        if (Recipe is not { NeedItem: var need }) return;
        m_MatIcon.SetPicture(Tables.Require<DRItem>(Target!.MaterialId).IconName);
        // The count held is capped at the need: 12 held of 5 reads 5/5, while 3 held reads 3/5
        // with the 3 coloured.
        m_MatCount.Text = MaterialHeld < need ? $"<color=#FF571D>{MaterialHeld}</color>/{need}" : $"{need}/{need}";
    }

    private void OnRewardedVideoFilled()
    {
        if (!CanFuse) return;
        btn_ad.SetActive(true);
        Utils.UpdateVipAdBtn(btn_ad);
    }

    /// <summary>
    /// At a rate of 30 a draw of 29 succeeds and a draw of 30 fails. Without a recipe the
    /// comparison is false, and Fuse then returns at once.
    /// </summary>
    private void OnClickFuse() => Fuse(succeeds: Rng.Range(0, 100) < Recipe?.Rate);

    private void OnClickFuseAD() => m_Video.Watch(() => Fuse(succeeds: true));

    private void Fuse(bool succeeds)
    {
        // Checked again because the video's callback comes later than the click, and because the
        // lines below rely on full slots and a recipe.
        if (!CanFuse) return;
        // Read before the slots are cleared, since both properties would be null afterwards.
        var (target, recipe) = (Target!, Recipe!);
        Equips.RemoveEquips(m_FusionList.Select(piece => piece!.Id));
        GameEntry.Avatar.ItemBag.RemoveItemById(target.MaterialId, recipe.NeedItem);
        Array.Clear(m_FusionList);

        // Three pieces of rarity 2 give one of rarity 3 and of the same type.
        var reward = succeeds
            ? RewardData.Equip(Equips.RollEquip(target.Rare + 1, target.EType))
            : RewardData.Gold(Rng.Range(recipe.FailCoin[0], recipe.FailCoin[1]));
        var prize = new PendingGrant(this, () =>
        {
            reward.Grant();
            GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
        });
        // Stays off through the animation and the result, so no second fusion can start;
        // ShowChoosing turns it on again.
        m_Controls.Interactable = false;
        PlayFusion().OnComplete(() => OnAnimEnd(prize, reward));
    }

    private void OnAnimEnd(PendingGrant prize, RewardData reward)
    {
        if (!prize.Grant()) return;
        var succeeded = reward.Id == RewardKind.Equip;
        m_Fuse.SetActive(false);
        m_Result.SetActive(true);
        result_success.SetActive(succeeded);
        result_fail.SetActive(!succeeded);
        // The rate label doubles as the verdict until UpdateFusionSlots writes a rate again.
        m_TxtRate.Text = (succeeded ? "Success" : "Fail").Localized();
        m_Prize.ShowReward(reward, showName: false);
        m_Prize.Node.PopIn();
        UpdateBag();
    }

    private void OnClickConfirmResult()
    {
        ShowChoosing();
        UpdateUi();
    }

    /// <summary>
    /// Also undoes what PlayFusion leaves behind: pieces at the anvil with scale 0, and a flash at
    /// full size.
    /// </summary>
    private void ShowChoosing()
    {
        m_Controls.Interactable = true;
        m_Fuse.SetActive(true);
        m_Result.SetActive(false);
        m_Flash.Scaled(0);
        foreach (var item in m_Equips) item.At(0, 0).Scaled(1);
    }

    /// <summary>The three pieces fly to the anvil and vanish in a flash.</summary>
    private Sequence PlayFusion()
    {
        var show = new Sequence(this);
        foreach (var item in m_Equips)
        {
            // A piece is placed relative to its slot, so the slot's position is subtracted: from
            // the slot at (-220, 330) the anvil at (0, 270) lies at (220, -60).
            show.Insert(0, item.Node.MoveTo(s_Anvil - item.Node.Parent!.AnchoredPosition, 0.6f).Eased(Ease.InBack));
            show.Insert(0.5f, item.Node.ScaleTo(0, 0.25f));
        }

        // The flash grows while the pieces shrink. They are gone at 0.75 seconds, and it ends the
        // show at 1.
        return show.Insert(0.5f, m_Flash.ScaleTo(1, 0.5f));
    }
}
