namespace Corvane;

public static partial class EntityExtension
{
    public static void ShowPlayerItem(this EntityModule entities, PlayerItemData data) => entities.ShowInOwnGroup<PlayerItem>(data);

    public static void ShowMonsterItem(this EntityModule entities, MonsterItemData data) => entities.ShowInOwnGroup<MonsterItem>(data);

    public static void ShowMagicfieldItem(this EntityModule entities, MagicfieldItemData data) =>
        entities.ShowInOwnGroup<MagicfieldItem>(data);

    public static void ShowMonsterMagicfieldItem(this EntityModule entities, MonsterMagicfieldItemData data) =>
        entities.ShowInOwnGroup<MonsterMagicfieldItem>(data);

    public static void ShowTreasureItem(this EntityModule entities, TreasureItemData data) => entities.ShowInOwnGroup<TreasureItem>(data);

    /// <summary>The shown world objects of one kind, oldest first. They may be hidden during the walk.</summary>
    public static IEnumerable<T> GetAll<T>(this EntityModule entities) where T : BattleEntity =>
        entities.GetGroup(typeof(T).Name).Cast<T>();

    private static void ShowInOwnGroup<T>(this EntityModule entities, EntityData data) where T : BattleEntity, new() =>
        entities.ShowEntity<T>(typeof(T).Name, Constant.AssetPriority.EntityAsset, data);
}
