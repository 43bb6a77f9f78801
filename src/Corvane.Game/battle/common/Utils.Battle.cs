namespace Corvane;

public static partial class Utils
{
    /// <summary>The current run's hero, once it has been shown.</summary>
    public static PlayerItem? GetPlayer() => GameEntry.GameMgr.m_GameMain?.m_Player;

    /// <summary>Where the hero is, or where it is about to appear.</summary>
    public static Vector3 GetPlayerPosition() => GetPlayer()?.Node.Position ?? default;

    /// <summary>The hero's total for a skill, or with skill 0 the global one; 0 without a hero.</summary>
    public static float GetTotalProperty(int skillId, Property key) => GetPlayer()?.GetTotalProperty(skillId, key) ?? 0;

    /// <summary>The total of equipment and talents alone. A name that ends with "Rate" comes back as a fraction.</summary>
    public static float GetBaseTotalProperty(int skillId, Property key) =>
        key.ScaleByEnd(GameEntry.Avatar.EquipInfo.GetProperty(key.Name(), skillId) + GameEntry.Avatar.TalentInfo.GetProperty(key.Name()));
}
