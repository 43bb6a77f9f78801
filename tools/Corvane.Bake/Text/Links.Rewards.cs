using System.Globalization;
using System.Runtime.CompilerServices;

namespace Corvane.Bake;

/// <summary>
/// Rewards that the screens can read. A screen reads a reward string whole as it opens, and fails on a piece that is no whole
/// number; a reward of three numbers it reads by place, and fails on a shorter one or an empty cell.
/// </summary>
internal sealed partial class Links
{
    private const int RewardNumbers = 3;

    private void Check(DRWheel row)
    {
        if (row.Id is < 1 or > TurntableData.SlotCount)
        {
            Report(nameof(row.Id), $"the wheel has the slots 1 to {TurntableData.SlotCount}, and its screen fails on another");
        }

        RewardNumbersOf(row, row.Reward);
    }

    private void SeasonalGift(DRShop row)
    {
        if (row.Id == BuyXmasGiftForm.ShopRow && row.Reward == "")
        {
            Report(nameof(row.Reward), "the seasonal gift needs a reward, and its screen fails on an empty one");
        }
        else RewardString(row.Reward);
    }

    private void Check(DRDailySign row) => RewardString(row.Reward);

    private void Check(DREventBox row) => RewardString(row.ItemReward);

    private void Check(DREndlessBox row) => RewardString(row.Reward);

    private void Check(DRMysteryBox row) => RewardNumbersOf(row, row.RewardItem);

    private void Check(DROfflineReward row)
    {
        if (row.Equip.Count == 0) Report(nameof(row.Equip), "the screen needs a rarity for the equipment of three hours away");
        if (row.Fragment.Count == 0) Report(nameof(row.Fragment), "the screen needs a rarity for the skin pieces of an hour away");
        if (row.FragmentNum.Count < Math.Min(row.Fragment.Count, 2))
        {
            Report(nameof(row.FragmentNum), "the screen needs a count for each of the first two rarities of Fragment");
        }
    }

    private void RewardString(string text, [CallerArgumentExpression(nameof(text))] string cell = "")
    {
        if (text == "") return;
        foreach (var piece in text.Split(';').SelectMany(group => group.Split(',')))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                Report(cell, $"'{piece}' in '{text}' is not a whole number: groups are whole numbers separated by ',', and groups by ';'");
                return;
            }
        }
    }

    private void RewardNumbersOf(DataRow row, IReadOnlyList<int> reward, [CallerArgumentExpression(nameof(reward))] string cell = "")
    {
        // An empty list may also be a cell that did not parse, which is reported already.
        var isEmpty = reward.Count == 0 && tables.Cell(row, cell.Split('.')[^1]) == "";
        if (isEmpty || reward.Count is > 0 and < RewardNumbers)
        {
            Report(cell, "a reward needs three numbers, its kind, parameter and count" + (isEmpty ? ", and the cell is empty" : ""));
        }
    }
}
