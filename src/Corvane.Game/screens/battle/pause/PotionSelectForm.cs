/*
 * Keeps the chosen potion ids in the settings, where 0 marks a free slot, and redraws from there,
 * so the form holds no copy of the choice. OnOpen fills the list and the slots. A new choice goes
 * through SetSelectId to SetSlot, which stores the id before it refreshes both.
 */
namespace Corvane;

/// <summary>Fills the two potion slots that the hero takes into a run. Choosing spends nothing.</summary>
public sealed partial class PotionSelectForm : UGuiForm
{
    private static readonly string[] s_SlotKeys = ["potion1", "potion2"];

    private Node[] m_Slots = [];
    private ListView m_TableView = null!;

    private static int[] Selected => Array.ConvertAll(s_SlotKeys, key => GameEntry.Setting.GetInt(key));

    private static List<PotionData> Bag => GameEntry.Avatar.PotionBag.GetPotonsInBag();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TableView.Show(Bag.Count);
        UpdateShowPotion();
    }

    private void UpdateCell(Node item, int index)
    {
        // The list counts its cells from 1 and the bag from 0, so cell 1 shows Bag[0].
        var potion = Bag[index - 1];
        item.Get<PotionSelectItem>().UpdateItem(potion, Selected.Contains(potion.Id));
    }

    private void SetSelectId(int id)
    {
        // Does nothing if the potion is already chosen or no slot holds 0. With slots [7, 0] and
        // id 9, IndexOf gives 1 and potion2 gets the 9.
        if (!Selected.Contains(id) && Array.IndexOf(Selected, 0) is >= 0 and var free) SetSlot(free, id);
    }

    private void SetSlot(int slot, int id)
    {
        GameEntry.Setting.SetInt(s_SlotKeys[slot], id);
        m_TableView.Refresh();
        UpdateShowPotion();
        m_Slots[slot]["potion"].PopIn();
    }

    private void UpdateShowPotion()
    {
        foreach (var (slot, id) in m_Slots.Zip(Selected)) UpdatePotionItem(slot["potion"], Tables.Row<DRPotion>(id));
    }

    private static void UpdatePotionItem(Node potion, DRPotion? row)
    {
        potion.SetActive(row is not null);
        potion.Parent!["plus"].SetActive(row is null);
        if (row is null) return;
        potion.Get<Image>().SetPicture($"Potion/{row.Icon}", nativeSize: true);
        potion["text"].Get<Label>().Text = $"potion_s_name{row.Id}".Localized();
    }

    private void OnClickClose() => Close();
}
