using System.Globalization;

namespace Corvane;

/// <summary>What the talent screens and the menu's badge agree on.</summary>
public static class Talents
{
    public const string LastFreeKey = "last_free_talent";

    private const int LevelsPerGrade = 5;

    /// <summary>The gold that the next upgrade costs, whichever talent it raises; 0 when none is for sale.</summary>
    public static int Price => Tables.Row<DRTalentLevel>(Tables.Get<DRTalent>().Rows.Sum(Level) + 1)?.Golds ?? 0;

    /// <summary>The video's cool-down is over and it has a talent left to raise: with all at their cap it would pay nothing.</summary>
    public static bool IsFreeUpgradeDue =>
        Utils.GetNow() - GameEntry.Setting.GetInt(LastFreeKey) > Const.AdTalentCd && Tables.Get<DRTalent>().Rows.Any(CanRise);

    public static bool CanRise(DRTalent talent) => Level(talent) < talent.MaxLv;

    public static int Level(DRTalent talent) => GameEntry.Avatar.TalentInfo.GetLv(talent.Id);

    public static int Grade(int level) => Math.Max((level + LevelsPerGrade - 1) / LevelsPerGrade, 1);

    /// <summary>The gain in percent. Regeneration alone is stored in hundredths of a percent.</summary>
    public static string GainText(DRTalent talent, int level) =>
        (TalentData.GetGain(talent, level) / (talent.Effect == "A_HpRecoverRate" ? 100 : 1)).ToString("G7", CultureInfo.InvariantCulture);

    public static void ShowEmblem(DRTalent talent, Image background, Image icon)
    {
        background.SetPicture($"Talent/bg_talent_{Grade(Level(talent))}", nativeSize: true);
        icon.SetPicture($"Talent/{talent.Icon}", nativeSize: true);
    }
}
