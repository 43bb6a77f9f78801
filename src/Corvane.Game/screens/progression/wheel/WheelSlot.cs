namespace Corvane;

/// <summary>One wedge of the prize wheel.</summary>
public sealed class WheelSlot : Component
{
    private Image m_Coins = null!;
    private EquipItem m_Item = null!;
    private Label m_Name = null!;
    private Node m_Lock = null!;
    private Node m_Check = null!;

    /// <summary>Where slot 1 to 8 lies on the disc, in degrees counter-clockwise from the top.</summary>
    public static float Bearing(int slot) => 360f / TurntableData.SlotCount * slot - 180;

    public static WheelSlot Create(int number)
    {
        var slot = new WheelSlot();
        var node = slot.Layout().Named($"slot_{number}");
        node.LocalRotation = Bearing(number);
        return node.Add(slot);
    }

    /// <summary>Only gold shows its amount with the level factor in it; other prizes show <paramref name="baseCount"/>.</summary>
    public void Show(RewardData prize, int baseCount, bool isWon)
    {
        var isGold = prize.Id == RewardKind.Gold;
        m_Name.Text = $"x{(isGold ? prize.Num : baseCount)}";
        m_Name.Color = Color.Parse(isWon ? "#808080" : (prize.Id == RewardKind.Equip ? prize.Piece.Rare : 0) switch
        {
            2 => "#334910",
            3 => "#102749",
            4 => "#3A1049",
            _ => "#492910",
        });
        m_Lock.SetActive(isWon);
        m_Coins.SetActive(isGold || isWon);
        m_Coins.Grey = isWon;
        m_Item.SetActive(!isGold && !isWon);
        if (prize.Id != RewardKind.Material) m_Item.ShowReward(prize, showName: false);
        else m_Item.ShowItem(new(prize.ItemId, baseCount), show_name: false, show_num: false, show_detail: true);
    }

    // The prizes hang upright like the cars of a big wheel: turned over, an "x6" would read "9x".
    protected override void LateUpdate()
    {
        var upright = -(Node.LocalRotation + Node.Parent!.LocalRotation);
        m_Coins.Node.LocalRotation = m_Item.Node.LocalRotation = m_Name.Node.LocalRotation = m_Check.LocalRotation = upright;
    }

    private Node Layout() => Kit.Group("slot",
        m_Coins = Kit.Picture("Shop/gift_1").Named("bg").At(0, 222),
        m_Item = EquipItem.Create().Scaled(0.9f).At(0, 222),
        m_Name = Kit.Ink("", 84, 28).Named("name").At(0, 130),
        m_Lock = Kit.Group("lock",
            Kit.Picture("Wheel/won").At(0, 150),
            m_Check = Kit.Picture("Kit/check", 80).Tinted(Palette.Leaf).At(0, 222)));
}
