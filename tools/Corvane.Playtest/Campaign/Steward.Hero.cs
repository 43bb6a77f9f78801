/*
 * Works through the hero's page in a fixed order: fuse, wear the rarest pieces, then turn to the
 * skins, unlock them and put on the best. Fusing comes first so that its results can be worn in
 * the same visit. The loops read the profile again after their presses, and end when it offers
 * nothing more to do.
 */
namespace Corvane.Playtest;

// The hero's page: the forge, the worn pieces and the skins.
internal sealed partial class Steward
{
    private static EquipsInfo Equips => Avatar.EquipInfo;

    private static SkinsInfo Skins => Avatar.SkinInfo;

    private void VisitHeroPage()
    {
        menus.Press(UIFormId.MainForm, "btn_equip");
        Fuse();
        WearRarestPieces();
        menus.Press(UIFormId.EquipPageForm, "btn_skins");
        UnlockSkins();
        WearBestSkin();
    }

    private void Fuse()
    {
        if (!Equips.CheckFuseStatus()) return;
        menus.Press(UIFormId.EquipPageForm, "btn_fusion");
        // Looked up afresh after each fusion, since the pieces used are gone and the new one may
        // serve in the next.
        while (Equips.GetAllEquipsCanFuse().FindLast(piece => Equips.CheckFuseStatusByData(piece, checkItem: true)) is { } sample)
        {
            // False sorts before true, so unworn pieces are used up first and a worn one is taken
            // only when they run short.
            var alike = Equips.EquipsData.Where(piece => (piece.Rare, piece.EType) == (sample.Rare, sample.EType)).OrderBy(Equips.IsWorn);
            foreach (var piece in alike.Take(EquipsInfo.PiecesPerFusion))
            {
                menus.PressCell<EquipFusionItem>(UIFormId.EquipFusionForm, cell => cell.Piece == piece);
            }

            menus.Press(UIFormId.EquipFusionForm, "btn_fuse");
            menus.Press(UIFormId.EquipFusionForm, "btn_confirm");
        }

        menus.Close(UIFormId.EquipFusionForm);
    }

    private void WearRarestPieces()
    {
        // An empty slot counts as rarity 0. The comparison is strict, so pieces of equal rarity
        // are not swapped back and forth for ever.
        while (Equips.GetAllEquipInBag().Find(piece => piece.Rare > (Equips.GetWorn(piece.EType)?.Rare ?? 0)) is { } better)
        {
            menus.PressCell<EquipItem>(UIFormId.EquipPageForm, cell => cell.edata == better);
            menus.Press(UIFormId.EquipForm, "btn_on");
        }
    }

    private void UnlockSkins()
    {
        // The filter runs as the loop goes, so each skin is tested only after the unlocks before
        // it.
        foreach (var skin in Skins.Skins.Where(skin => Skins.CanSkinUnlock(skin.Id)))
        {
            OpenSkin(skin);
            menus.Press(UIFormId.SkinForm, "btn_unlock");
            menus.Close(UIFormId.SkinForm);
        }
    }

    /// <summary>Only the worn skin counts in a run, so only that one is levelled.</summary>
    private void WearBestSkin()
    {
        // Rarity decides and level only breaks a tie: rarity 3 at level 1 beats rarity 2 at level
        // 9. At least one skin must be unlocked.
        var skin = Skins.Skins.Where(skin => skin.Unlock).MaxBy(skin => (Tables.Require<DRSkin>(skin.Id).Rare, skin.Level))!;
        OpenSkin(skin);
        // Ends when there is no next level, too few pieces, or a price not worth paying.
        while (Skins.GetSkinNextLevelConfigById(skin.Id) is { } next && next.Card <= skin.Piece && IsWorthBuying(next.Coin))
        {
            menus.Press(UIFormId.SkinForm, "btn_upgrade");
        }

        // Either button ends the visit to the form: the skin already worn is closed, another is
        // put on.
        menus.Press(UIFormId.SkinForm, skin.Id == Skins.CurSkin ? "btn_close" : "btn_use");
    }

    private void OpenSkin(SkinData skin)
    {
        // Cards are told apart by the name on their label, so the text must match the localized
        // name exactly.
        var name = Tables.Require<DRSkin>(skin.Id).Name.Localized();
        menus.PressCell<SkinItem>(UIFormId.EquipPageForm, card => card.Node.GetAll<Label>().Any(label => label.Text == name));
    }
}
