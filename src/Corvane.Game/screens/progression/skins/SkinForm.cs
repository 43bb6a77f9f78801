/*
 * Shows one SkinData and lets the player unlock, upgrade or wear it. OnOpen stores the data and
 * its config row, and UpdateUi repaints the whole form from them. An unlock or a successful
 * upgrade goes through SkinsInfo and ends in Celebrate, which repaints, plays the effects and
 * fires OnUpdateSkin. The form never fetches the data again, so it relies on SkinsInfo changing
 * this same SkinData object.
 */
namespace Corvane;

/// <summary>One skin: it is unlocked, levelled and worn from here.</summary>
public sealed partial class SkinForm : UGuiForm
{
    /// <summary>No chapter unlocks a skill above this level: it belongs to its skin.</summary>
    private const int UniqueSkillLevel = 90;

    private SkeletonGraphic m_Figure = null!;
    private Image bg = null!;
    private Image m_PieceIcon = null!;
    private Image m_EffectSkillIcon = null!;
    private Image m_Magic = null!;
    private Image m_Burst = null!;
    private PieceBar m_FragmentProgress = null!;
    private Label m_TxtName = null!;
    private Label m_TxtLv = null!;
    private Label m_TxtGold = null!;
    private Label m_TxtEffectTitle1 = null!;
    private Label m_TxtEffectDesc1 = null!;
    private Label m_TxtEffectTitle2 = null!;
    private Label m_TxtSkillName = null!;
    private Label m_TxtSkillDesc = null!;
    private Label m_MagicTxt = null!;
    private Button btn_use = null!;
    private Button btn_upgrade = null!;
    private Button btn_unlock = null!;
    private SkinData data = null!;
    private DRSkin m_Config = null!;

    private static SkinsInfo Skins => GameEntry.Avatar.SkinInfo;

    private DRSkinLevel? NextLevel => Skins.GetSkinNextLevelConfigById(data.Id);

    /// <summary>
    /// With no next level the comparison is against null and gives false. A true result therefore
    /// also proves that NextLevel exists.
    /// </summary>
    private bool HasPieces => data.Piece >= NextLevel?.Card;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The user data has to be a SkinData: another type fails in this cast, and null on the
        // next line, where its id is read.
        data = (SkinData)userData!;
        m_Config = Tables.Require<DRSkin>(data.Id);
        UpdateUi();
    }

    private void UpdateUi()
    {
        // A locked skin then turns grey, and a time scale of 0 holds its figure still.
        Utils.UpdateSkinGraphics(m_Figure, data.Id);
        (m_Figure.Grey, m_Figure.TimeScale) = (!data.Unlock, data.Unlock ? 1 : 0);
        bg.SetPicture($"Skin/skin_detailedbtm_0{m_Config.Rare}");
        m_TxtName.Text = m_Config.Name.Localized();
        m_TxtLv.Text = data.Unlock ? "TID_SKIN_LEVEL".Localized(data.Level) : "TID_SKIN_LOCKED".Localized();
        m_PieceIcon.SetPicture($"Skin/{m_Config.FragmentName}");
        // At the top level the price falls to 0, so the bar is full and shows the bare number of
        // pieces in place of the word for the maximum.
        m_FragmentProgress.Show(data.Piece, NextLevel?.Card ?? 0, $"{data.Piece}");
        m_Burst.SetActive(false);
        UpdateButtons();
        UpdateDetailTxt();
    }

    private void UpdateButtons()
    {
        btn_unlock.SetActive(!data.Unlock && HasPieces);
        btn_use.SetActive(data.Unlock && Skins.CurSkin != data.Id);
        btn_upgrade.SetActive(data.Unlock && NextLevel is not null);
        // Empty at the top level, where the button is hidden anyway.
        m_TxtGold.Text = $"{NextLevel?.Coin}";

        // Only its look: a press still says when the gold is short.
        btn_upgrade.Node.Get<Image>().Grey = !(HasPieces && GameEntry.Avatar.BaseInfo.Gold >= NextLevel?.Coin);
    }

    private void UpdateDetailTxt()
    {
        var level = Skins.GetSkinLevelConfigById(data.Id)!;
        m_TxtEffectTitle1.Text = $"des_magic{level.MagicType}".Localized();
        m_TxtEffectDesc1.Text = SkinAbilities.Describe(data.Unlock, level, NextLevel);

        var skill = Tables.Require<DRSkill>(m_Config.StartSkill);
        // The limit itself does not count: unlock level 90 is an ordinary skill, 91 a unique one.
        // Only a unique skill gets the extra title and its description.
        var isUnique = skill.UnlockLevel > UniqueSkillLevel;
        m_TxtEffectTitle2.Text = $"{"StartMagic".Localized()} <color=#AEFF5F>{(isUnique ? "UniqueMagic".Localized() : "")}</color>";
        m_TxtSkillName.Text = skill.SkillName.Localized();
        m_TxtSkillDesc.Text = isUnique ? skill.SkillDes.Localized() : "";
        m_TxtSkillDesc.SetActive(isUnique);
        m_EffectSkillIcon.SetPicture($"Skill/{Tables.Require<DRAbility>(skill.NormalUp).IconName}");

        m_MagicTxt.Text = $"<color={Const.MagicTypeColor[level.MagicType]}>{$"magic_type{level.MagicType}".Localized()}</color>";
        m_Magic.SetPicture($"Main/skin_attribute_{level.MagicType}");
    }

    private void OnClickUnlock()
    {
        // HasPieces also guards the next line, which reads NextLevel without a null check.
        if (data.Unlock || !HasPieces) return;
        // NextLevel is looked up on each read, so the price is taken while the skin is still in
        // the state that was just checked.
        Skins.AddSkinPiece(data.Id, -NextLevel!.Card);
        Skins.UnlockSkin(data.Id);
        Celebrate(Palette.Gold);
    }

    private void OnClickUpgrade()
    {
        // The form tests neither pieces nor gold itself. On false it does not repaint or fire the
        // event.
        if (Skins.CheckUpgradeSkin(data.Id)) Celebrate(Palette.Leaf);
    }

    private void OnClickUse()
    {
        // A skin already worn is not put on again, but the form closes either way.
        if (data.Unlock && Skins.CurSkin != data.Id) Skins.UseSkin(data.Id);
        Close();
    }

    private void OnClickClose()
    {
        // Its overlapping layers would show through each other in the fade.
        m_Figure.SetActive(false);
        Close();
    }

    private void Celebrate(Color light)
    {
        // The repaint has to come first: UpdateUi hides the burst, so running it later would
        // switch off the effect started below.
        UpdateUi();
        m_Burst.Tinted(light).SetActive(true);
        m_Burst.Node.PopIn();
        m_Burst.FadeTo(0, 0.9f).After(0.4f);
        m_Figure.Node.PopIn();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateSkin);
    }
}
