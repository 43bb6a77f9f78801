namespace Corvane;

public static partial class EntityExtension
{
    public static void ShowPlayerItem(this EntityModule entities, PlayerItemData data) => entities.ShowInOwnGroup<PlayerItem>(data);

    public static void ShowMonsterItem(this EntityModule entities, MonsterItemData data) => entities.ShowInOwnGroup<MonsterItem>(data);

    /// <summary>False when the hero's fields are as many as a run holds: the field is left out.</summary>
    public static bool ShowMagicfieldItem(this EntityModule entities, MagicfieldItemData data) =>
        entities.ShowIfRoom<MagicfieldItem>(data, "fields of the hero");

    /// <summary>False when the monsters' fields are as many as a run holds: the field is left out.</summary>
    public static bool ShowMonsterMagicfieldItem(this EntityModule entities, MonsterMagicfieldItemData data) =>
        entities.ShowIfRoom<MonsterMagicfieldItem>(data, "fields of the monsters");

    public static void ShowTreasureItem(this EntityModule entities, TreasureItemData data) => entities.ShowInOwnGroup<TreasureItem>(data);

    /// <summary>The shown world objects of one kind, oldest first. They may be hidden during the walk.</summary>
    public static IEnumerable<T> GetAll<T>(this EntityModule entities) where T : BattleEntity =>
        entities.GetGroup(typeof(T).Name).Cast<T>();

    private static bool ShowIfRoom<T>(this EntityModule entities, FieldItemData data, string what) where T : FieldItem, new()
    {
        if (GameEntry.GameMgr.m_GameMain?.HasRoom(typeof(T).Name, BattleLimits.FieldsOfASide, what) == false)
        {
            data.GiveBack();
            return false;
        }
        entities.ShowInOwnGroup<T>(data);
        return true;
    }

    private static void ShowInOwnGroup<T>(this EntityModule entities, EntityData data) where T : BattleEntity, new() =>
        entities.ShowEntity<T>(typeof(T).Name, Constant.AssetPriority.EntityAsset, data);
}
