namespace Corvane;

public static partial class Utils
{
    public const string LastSignTimeKey = "lastSignTime";
    public const string LastSignDayKey = "lastSignDay";
    public const int SignDays = 7;

    private const int SkinRarities = 3;

    /// <summary>Expands one group (kind, parameter, count), rolling now whatever it leaves to chance.</summary>
    /// <param name="tmpReward">The group. A parameter of 0 means any rarity or any material.</param>
    /// <param name="skinNum">Pieces for each of the three skin rarities, in place of a skin group's own numbers.</param>
    /// <param name="forceEquip">The piece to give in place of a rolled one.</param>
    /// <param name="forceItemId">The material to give, or 0.</param>
    public static List<RewardData> GetRewardData(
        IReadOnlyList<int> tmpReward, IReadOnlyList<int>? skinNum = null, EquipData? forceEquip = null, int forceItemId = 0)
    {
        if (tmpReward is not [var kind, var parameter, var count, ..]) return [];
        var avatar = GameEntry.Avatar;
        return kind switch
        {
            RewardKind.Gold => [RewardData.Gold(count)],
            RewardKind.Equip => [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => Piece())],
            RewardKind.Material => [RewardData.Material(forceItemId != 0 ? forceItemId : ParameterOrAny(Const.MaxEquips), count)],
            RewardKind.SkinPiece when skinNum is { Count: SkinRarities } =>
                [.. skinNum.Index().Where(rarity => rarity.Item > 0).Select(rarity => SkinPieces(rarity.Index + 1, rarity.Item))],
            RewardKind.SkinPiece => [SkinPieces(ParameterOrAny(SkinRarities), count)],
            _ => [],
        };

        int ParameterOrAny(int highest) => parameter != 0 ? parameter : Rng.Range(1, highest + 1);

        RewardData Piece() => RewardData.Equip(forceEquip ?? avatar.EquipInfo.GenerateRandomEquipData(ParameterOrAny(EquipData.MaxRare)));

        RewardData SkinPieces(int rarity, int pieces) => RewardData.SkinPieces(avatar.SkinInfo.GetRandomSkinIdByRare(rarity), pieces);
    }

    public static List<RewardData> GetAllRewardData(IEnumerable<IReadOnlyList<int>> rewards) =>
        [.. rewards.SelectMany(group => GetRewardData(group))];

    /// <summary>Expands a whole reward string.</summary>
    public static List<RewardData> GetAllRewardData(string rewards) => rewards.Length > 0 ? GetAllRewardData(ParseFormatStr(rewards)) : [];

    /// <summary>The next day opens 24 hours after the last claim, however long ago that was. Until then both days are the same.</summary>
    public static void RefreshDailySignData(out int nextSignDay, out int lastSignDay)
    {
        var (time, day) = (GameEntry.Setting.GetInt(LastSignTimeKey), GameEntry.Setting.GetInt(LastSignDayKey));
        if (time <= 0 || day == 0) (nextSignDay, lastSignDay) = (1, 0);
        else if (GetNow() - time < TimeSpan.SecondsPerDay) (nextSignDay, lastSignDay) = (day, day);
        else (nextSignDay, lastSignDay) = day == SignDays ? (1, 0) : (day + 1, day);
    }

    public static bool CanSign()
    {
        RefreshDailySignData(out var next, out var last);
        return next is >= 1 and <= SignDays && next != last;
    }
}
