using System.Globalization;

namespace Corvane;

public static partial class Utils
{
    public static bool IsTalentUnlocked() => GameEntry.Avatar.BaseInfo.GetMaxChapter() > 1;

    public static bool IsEventUnlocked() => GameEntry.Avatar.BaseInfo.GetMaxChapter() > 2;

    public static bool IsXmasGiftOn() =>
        GameEntry.Avatar.BaseInfo.GetMaxChapter() >= 2 && GameEntry.Avatar.GetSrvConfig("xmasgift_on", 0) > 0;

    /// <summary>Whether to ask for a rating after the account level has risen.</summary>
    public static bool CheckRateGame() => !GameEntry.Setting.GetBool("RateGame") && GameEntry.Avatar.BaseInfo.Level is 3 or 5 or 8;

    public static string GetImgPathByUid(int uid) => $"{(GameEntry.Host.IsDebugBuild ? "dev/" : "prod/")}{uid / 1000}/avatar_{uid}.jpg";

    public static string GetImgUrlByUid(int uid) => GameEntry.Avatar.CdnUrl + GetImgPathByUid(uid);

    /// <summary>The coloured text of one ability of a piece.</summary>
    public static string GetLocalizationDes(EquipData data, int idx) =>
        GetLocalizationDes(data.AbilityKey[idx], data.TargetId[idx], data.AbilityNum[idx], true);

    /// <summary>
    /// The one-line text of an ability: the skill <paramref name="tid"/> that it is limited to, if any, its name and its value.
    /// </summary>
    public static string GetLocalizationDes(string key, int tid, float num, bool color)
    {
        var texts = GameEntry.Localization;
        var skill = Tables.Row<DRSkill>(tid) is { } row && tid > 0 ? $"[{texts.GetString(row.SkillName)}]" : "";
        var (name, value) = num != 0 && key.IsPropertyKey() ? (texts.GetString(key), AbilityValueText(key, num, color)) : (key, "");
        return texts.GetString(skill.Length > 0 ? "TID_ITEM_DESC" : "TID_ITEM_DESC_2", skill, name, value);
    }

    /// <summary>A property's value as players read it: a cut in cooldown is negative, and regeneration is stored in hundredths.</summary>
    public static float GetShownValue(string key, float num) => key switch
    {
        "A_CdAddRate" or "A_ReduceCdNum" => -num,
        "A_HpRecoverRate" => num / 100,
        _ => num,
    };

    private static string AbilityValueText(string key, float num, bool color)
    {
        var shown = GetShownValue(key, num);
        var unit = key == "A_SkillLvNum" ? GameEntry.Localization.GetString("A_SkillLvMax")
            : key.EndsWith("Rate", StringComparison.Ordinal) ? "%"
            : "";
        var text = shown.ToString("+0.######;-0.######", CultureInfo.InvariantCulture) + unit;
        return color ? $"<color={(shown > 0 ? "#FFCD20" : "#FF0000")}>{text}</color>" : text;
    }
}
