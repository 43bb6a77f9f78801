/*
 * Turns the pieces in the breakdown slots into gold and materials. One click rolls a yield for
 * each piece, removes it, empties the slots, saves, and shows everything in a single reward.
 */
namespace Corvane;

public sealed partial class EquipFusionForm
{
    private const int BreakdownSlots = 10;

    private readonly EquipData?[] m_DecomposeList = new EquipData?[BreakdownSlots];
    private readonly EquipFusionItem[] m_DecomposeItems = new EquipFusionItem[BreakdownSlots];

    private void OnClickDecompose()
    {
        var (gold, materials) = (0, new SortedDictionary<int, int>());
        foreach (var piece in m_DecomposeList.OfType<EquipData>())
        {
            var row = Tables.Require<DRBreakdown>(piece.Rare);
            gold += Rng.Range(row.Coin[0], row.Coin[1]);
            var (count, material) = (Rng.Range(row.Material[0], row.Material[1]), GameEntry.Avatar.ItemBag.GetRandomItemId());
            // Adds up by material: two pieces that yield 2 and 3 of the same one become a single
            // entry of 5.
            materials[material] = materials.GetValueOrDefault(material) + count;
            Equips.RemoveEquip(piece);
        }

        Array.Clear(m_DecomposeList);
        Equips.Save();
        RewardData[] rewards = [RewardData.Gold(gold), .. materials.Select(total => RewardData.Material(total.Key, total.Value))];
        // Drops totals of zero, so that no empty reward is listed.
        new RewardDefData([.. rewards.Where(reward => reward.Num > 0)]).Show();
        GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
        UpdateUi();
    }
}
