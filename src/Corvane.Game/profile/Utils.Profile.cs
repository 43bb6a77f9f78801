namespace Corvane;

public static partial class Utils
{
    public static bool IsTalentUnlocked() => GameEntry.Avatar.BaseInfo.GetMaxChapter() > 1;

    public static bool IsEventUnlocked() => GameEntry.Avatar.BaseInfo.GetMaxChapter() > 2;

    public static bool IsXmasGiftOn() => GameEntry.Avatar.BaseInfo.GetMaxChapter() >= 2 && GameEntry.Avatar.GetSrvConfig("xmasgift_on", 0) > 0;

    /// <summary>Whether to ask for a rating after the account level has risen.</summary>
    public static bool CheckRateGame() => !GameEntry.Setting.GetBool("RateGame") && GameEntry.Avatar.BaseInfo.Level is 3 or 5 or 8;

    public static string GetImgUrlByUid(int uid) => GameEntry.Avatar.CdnUrl + GetImgPathByUid(uid);

    /// <summary>The coloured text of one ability of a piece.</summary>
    public static string GetLocalizationDes(EquipData data, int idx) =>
        GetLocalizationDes(data.AbilityKey[idx], data.TargetId[idx], data.AbilityNum[idx], true);
}
