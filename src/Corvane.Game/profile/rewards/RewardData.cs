using System.Globalization;

namespace Corvane;

/// <summary>One reward, with everything random about it already rolled.</summary>
/// <param name="Id">Its <see cref="RewardKind"/>.</param>
/// <param name="Num">The amount.</param>
/// <param name="Data">The piece as JSON, or the id of the material or the skin; empty for the other kinds.</param>
public sealed record RewardData(int Id, int Num, string Data = "")
{
    /// <summary>The material or the skin.</summary>
    public int ItemId => int.Parse(Data, CultureInfo.InvariantCulture);

    /// <summary>Read once, so that after the grant it is the very piece that lies in the inventory.</summary>
    public EquipData Piece => field ??= EquipData.FromJson(Data);

    public static RewardData Gold(int amount) => new(RewardKind.Gold, amount);

    public static RewardData Equip(EquipData piece) => new(RewardKind.Equip, 1, piece.ToJson());

    public static RewardData Material(int itemId, int count) => new(RewardKind.Material, count, $"{itemId}");

    public static RewardData SkinPieces(int skinId, int count) => new(RewardKind.SkinPiece, count, $"{skinId}");

    public static RewardData Exp(int amount) => new(RewardKind.Exp, amount);

    public bool Equals(RewardData? other) => (Id, Num, Data) == (other?.Id, other?.Num, other?.Data);

    public override int GetHashCode() => HashCode.Combine(Id, Num, Data);

    // The generated text would read the piece of every kind of reward.
    public override string ToString() => $"{Id},{Num},{Data}";

    /// <summary>Adds the reward to the profile.</summary>
    public void Grant()
    {
        var avatar = GameEntry.Avatar;
        switch (Id)
        {
            case RewardKind.Gold:
                avatar.BaseInfo.Gold += Num;
                break;
            case RewardKind.Equip:
                avatar.EquipInfo.AddEquipFromData(Piece);
                break;
            case RewardKind.Material:
                avatar.ItemBag.AddItemById(ItemId, Num);
                break;
            case RewardKind.SkinPiece:
                avatar.SkinInfo.AddSkinPiece(ItemId, Num);
                GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot, 0);
                break;
            case RewardKind.Exp:
                avatar.BaseInfo.Exp += Num;
                break;
        }
    }
}
