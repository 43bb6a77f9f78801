namespace Corvane;

/// <summary>World objects by their type id.</summary>
public static partial class EntityExtension
{
    private static int s_SerialId;

    /// <summary>Counts down from -1; no id comes twice.</summary>
    public static int GenerateSerialId(this EntityModule entities) => --s_SerialId;

    /// <summary>Without data, or without a row for its type, nothing is shown.</summary>
    public static void ShowEntity<TLogic>(this EntityModule entities, string groupName, int priority, EntityData? data)
        where TLogic : Entity, new()
    {
        if (data is null || Tables.Row<DREntity>(data.TypeId) is not { } row) return;
        entities.Show<TLogic>(data.Id, AssetUtility.GetEntityAsset(row.AssetName), groupName, priority, data);
    }

    /// <summary>Null when it is hidden or still loading.</summary>
    public static Entity? GetGameEntity(this EntityModule entities, int entityId) => entities.Find(entityId) as Entity;

    public static void HideEntity(this EntityModule entities, Entity entity) => entities.Hide(entity);

    internal static void ResetSerialId() => s_SerialId = 0;
}
