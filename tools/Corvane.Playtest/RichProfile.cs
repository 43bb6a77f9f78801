/*
 * Fills the profile through the game's own components: gold and level, chapters, equipment, skins
 * and potions. Create enters the home screen first, so that there is a profile to fill, and
 * restarts at the end, so that the game comes up with it from the beginning.
 */
namespace Corvane.Playtest;

/// <summary>A player far into the game, with every chapter open and plenty of everything.</summary>
public static class RichProfile
{
    public static void Create(HeadlessHost host)
    {
        host.EnterHome();
        var profile = GameEntry.Avatar;
        (profile.BaseInfo.Gold, profile.BaseInfo.Level) = (300_000, 20);
        for (var chapter = 1; chapter <= Const.MaxChapter; chapter++)
        {
            // All chapters but the last count as played to their final round; the last is open at
            // round 0.
            profile.BaseInfo.SetBestRound(chapter, chapter < Const.MaxChapter ? Tables.Require<DRChapter>(chapter).WaveRound : 0);
            profile.BaseInfo.SetBestTime(chapter, 1);
        }

        for (var type = 0; type < Const.MaxEquips; type++)
        {
            profile.EquipInfo.ExchangeEquip(type, profile.EquipInfo.GenerateEquip(4, type).Id);
            // The integer division makes three items with 1 and three with 2, as spares beside the
            // worn one made with 4.
            for (var i = 0; i < 6; i++) profile.EquipInfo.GenerateEquip(1 + i / 3, type);
            profile.ItemBag.AddItemById(type + 1, 60);
        }

        // The last skin in the table gets no pieces, so one remains to be collected.
        foreach (var skin in Tables.Get<DRSkin>().Rows.SkipLast(1)) profile.SkinInfo.AddSkinPiece(skin.Id, 60);
        foreach (var potion in Tables.Get<DRPotion>().Rows) profile.PotionBag.AddPotionById(potion.Id, 5);
        host.Restart();
    }
}
