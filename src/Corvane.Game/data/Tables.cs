namespace Corvane;

/// <summary>The short way to the game's tables.</summary>
public static class Tables
{
    /// <summary>Every table, in load order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Entity", "Music", "Scene", "Sound", "UIForm", "UISound", "Avatar", "Skill", "State", "Magicfield", "Chapter", "Monster",
        "Ability", "Treasure", "MagicAnim", "Level", "AccountLevel", "Artifact", "MagicFusion", "EquipAblility", "Equipment",
        "EquipFusion", "Talent", "TalentLevel", "EventBox", "MysteryBox", "Wheel", "Potion", "PotionLv", "Guide", "EndlessBox", "Skin",
        "Shop", "BgConfig", "Item", "RoundReward", "ChapterBuff", "SkinLevel", "DailySign", "OfflineReward", "Breakdown", "Story",
        "StoryScript",
    ];

    /// <summary>The service that holds the tables. Each boot sets a new one.</summary>
    public static DataTableComponent Service { get; set; } = null!;

    public static DataTable<T> Get<T>() where T : DataRow => Service.GetDataTable<T>();

    public static T? Row<T>(int id) where T : DataRow => Get<T>().GetDataRow(id);

    /// <summary>A row that the content must have.</summary>
    public static T Require<T>(int id) where T : DataRow =>
        Row<T>(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");
}
