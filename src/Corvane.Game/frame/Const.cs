namespace Corvane;

/// <summary>Fixed values of the game's rules.</summary>
public static partial class Const
{
    public const float FPS = 60;
    public const int MaxChapter = 8;
    public const int MagicTypeNum = 5;
    public const int MaxEquips = 8;
    public const int PropertyMaxLevel = 30;
    public const int PropertyAddRatePerLevel = 2;
    public const int DailyClaimedTalentLimit = 3;

    /// <summary>Seconds between free spins of the wheel.</summary>
    public const int TurntableCd = 300;

    /// <summary>Seconds between talents that a video pays for.</summary>
    public const int AdTalentCd = 10800;

    /// <summary>Menu screens look at their countdowns once in so many frames.</summary>
    public const int MenuCheckFrames = 30;

    // Names of stored counters.
    public const string TotalPlayTimes = "TotalPlayTimes";
    public const string DailyPlayTimes = "DailyPlayTimes";
    public const string TotalRewardedTimes = "TotalRewardedTimes";
    public const string DailyRewardedTimes = "DailyRewardedTimes";
    public const string TotalInterstitialTimes = "TotalInterstitialTimes";
    public const string DailyInterstitialTimes = "DailyInterstitialTimes";
    public const string TotalPlayEndlessTimes = "TotalPlayEndlessTimes";
    public const string DailyPlayEndlessTimes = "DailyPlayEndlessTimes";

    /// <summary>By equipment type.</summary>
    public static IReadOnlyList<string> EquipTypeIcons { get; } =
        ["pic_hat", "pic_coat", "pic_ring", "pic_shoes", "pic_main", "pic_vice", "pic_hand", "pic_ornaments"];

    /// <summary>By magic type; 0 is none.</summary>
    public static IReadOnlyList<string> MagicTypeColor { get; } = ["#ffffff", "#eac8ff", "#7affee", "#ffe970", "#b4ff63", "#ffc57a"];

    /// <summary>The languages on offer, in the order they are listed, each under its own name for itself.</summary>
    public static IReadOnlyDictionary<Language, string> LanguageCandidates { get; } = new OrderedDictionary<Language, string>
    {
        [Language.English] = "English",
        [Language.ChineseSimplified] = "简体中文",
        [Language.ChineseTraditional] = "繁體中文",
        [Language.Japanese] = "日本語",
    };
}
