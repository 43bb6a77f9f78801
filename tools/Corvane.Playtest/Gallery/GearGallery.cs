/*
 * Takes pictures of the equipment, forge, skin and reward screens, first on an empty profile and
 * then on a filled one. The order matters: the empty shots must come before Stock, which writes
 * pieces, items, gold and skin pieces straight into the profile. Forge then works on the pieces
 * left in the bag.
 */
namespace Corvane.Playtest;

/// <summary>The hero page, the forge, the skins and the reward screen.</summary>
public sealed class GearGallery : GalleryScript
{
    private static AvatarComponent Profile => GameEntry.Avatar;

    protected override void Play()
    {
        GameEntry.UI.CloseUIForm(UIFormId.MainPageForm);
        Shot(UIFormId.EquipPageForm, state: "empty");
        Shot(UIFormId.EquipPropertyForm, state: "empty");
        Shot(UIFormId.EquipFusionForm, state: "empty");

        Stock();
        // Opened here rather than through the Shot that takes a form id, which would close it
        // again. The page is needed later for its skins button.
        var page = Host.Open<EquipPageForm>(UIFormId.EquipPageForm);
        Shot(nameof(EquipPageForm));
        // Relies on Stock having filled slot 4.
        Shot(UIFormId.EquipForm, Profile.EquipInfo.GetWorn(4));
        Shot(UIFormId.EquipPropertyForm);
        Shot(UIFormId.ItemForm, Profile.ItemBag.BagData[0]);
        var rewards = Utils.GetAllRewardData("1,0,12500;2,5,1;2,4,1;2,2,1;3,0,6;4,0,5");
        Shot(UIFormId.RewardForm, new RewardDefData([.. rewards, RewardData.Exp(80)]));
        Forge();

        Host.Tap(page.Node["btn_skins"]);
        Shot($"{nameof(EquipPageForm)}-skins");
        Shot(UIFormId.SkinForm, Profile.SkinInfo.GetSkinById(101));
        // Pictures are named after the screen's type, so the state keeps this one from overwriting
        // the one before.
        Shot(UIFormId.SkinForm, Profile.SkinInfo.GetSkinById(301), "locked");
        Shot(UIFormId.BuySkinForm, 302);
    }

    private static void Stock()
    {
        // Stops one short of MaxEquips, so the last slot gets nothing here. The first number given
        // to GenerateEquip goes from 1 to 5 and starts again: type 4 gets 5, type 5 gets 1.
        for (var type = 0; type < Const.MaxEquips - 1; type++)
        {
            Profile.EquipInfo.ExchangeEquip(type, Profile.EquipInfo.GenerateEquip(type % 5 + 1, type).Id);
            Profile.ItemBag.AddItemById(type + 1, 30);
        }

        // Makes three pieces alike and then four of another kind, as a fusion takes pieces that
        // match.
        for (var i = 0; i < 7; i++) Profile.EquipInfo.GenerateEquip(i < 3 ? 4 : 2, i < 3 ? 0 : 7);
        Profile.BaseInfo.Gold = 5000;
        Profile.SkinInfo.AddSkinPiece(101, 4);
        Profile.SkinInfo.AddSkinPiece(102, 6);
        Profile.SkinInfo.AddSkinPiece(301, 99);
    }

    private void Forge()
    {
        var forge = Host.Open<EquipFusionForm>(UIFormId.EquipFusionForm);
        Host.Tap(forge.Node["controls/btn_decompose_tab"]);
        // Hands the pieces to the form directly, so no cell has to be scrolled to and tapped.
        foreach (var piece in Profile.EquipInfo.GetAllEquipInBag().TakeLast(2)) forge.OnAddToList(piece);
        Shot($"{nameof(EquipFusionForm)}-breakdown");

        Host.Tap(forge.Node["controls/btn_fuse_tab"]);
        foreach (var piece in Profile.EquipInfo.GetAllEquipInBag()) forge.OnAddToList(piece);
        Shot(nameof(EquipFusionForm));
        Host.Tap(forge.Node["controls/fusion/bench/layout/btn_fuse"]);
        // Waits 2 seconds instead of the usual 0.8, to give the fusion time to show its result.
        Shot($"{nameof(EquipFusionForm)}-result", settleSeconds: 2);
        forge.Close(ignoreFade: true);
    }
}
