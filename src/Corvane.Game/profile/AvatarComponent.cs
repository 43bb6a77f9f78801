using System.Collections;

namespace Corvane;

/// <summary>The player's profile: it owns the saved records and is the only client of the game server.</summary>
public sealed partial class AvatarComponent : Listener
{
    private const float StartUpSeconds = 1;

    /// <summary>The records may be read from here on. The menu does not open before.</summary>
    public bool IsLoaded { get; private set; }

    public AvatarData BaseInfo { get; private set; } = null!;

    public EquipsInfo EquipInfo { get; private set; } = null!;

    public PotionBagData PotionBag { get; private set; } = null!;

    public ItemBagData ItemBag { get; private set; } = null!;

    public SkinsInfo SkinInfo { get; private set; } = null!;

    public TalentData TalentInfo { get; private set; } = null!;

    public TurntableData Turntable { get; private set; } = null!;

    public MysteryData Mystery { get; private set; } = null!;

    // What a finished run leaves for the menu to present.
    public int AddGold { get; set; }

    public int AddExp { get; set; }

    public bool IsNewAccountLv { get; set; }

    public bool IsNewChapter { get; set; }

    public bool IsMaxChapterAlready { get; set; }

    public bool IsLastPlayChapterWin { get; set; } = true;

    /// <summary>Set when the tables and texts have arrived, which the records need to load.</summary>
    internal bool IsContentReady { get; set; }

    internal List<PendingGrant> PendingGrants { get; } = [];

    internal DRAccountLevel? LevelRow => Tables.Row<DRAccountLevel>(BaseInfo.Level);

    /// <summary>Replaces every record by a freshly read and repaired one.</summary>
    public void LoadAvatarData()
    {
        // All are read before any is repaired, because a repair may log an event that describes the whole profile.
        BaseInfo = ProfileStore.Read<AvatarData>(AvatarData.Key);
        EquipInfo = ProfileStore.Read<EquipsInfo>(EquipsInfo.Key);
        PotionBag = ProfileStore.Read<PotionBagData>(PotionBagData.Key);
        ItemBag = ProfileStore.Read<ItemBagData>(ItemBagData.Key);
        TalentInfo = ProfileStore.Read<TalentData>(TalentData.Key);
        Turntable = ProfileStore.Read<TurntableData>(TurntableData.Key);
        SkinInfo = ProfileStore.Read<SkinsInfo>(SkinsInfo.Key);
        Mystery = ProfileStore.Read<MysteryData>(MysteryData.Key);
        BaseInfo.Id = NetInfo?.id ?? 0;
        IsLoaded = true;

        if (BaseInfo.Nickname.Length == 0) BaseInfo.OnRegister();
        BaseInfo.FixNickname();
        BaseInfo.FixSelf();
        EquipInfo.Init();
        PotionBag.Init();
        ItemBag.Init();
        TalentInfo.Init();
        SkinInfo.Init();
        if (Turntable.EndTime < Utils.GetNow()) InitTurntable();
        if (Mystery.NextRefreshTime < Utils.GetNow()) Mystery.Init();
    }

    /// <summary>The highest level that a potion may be raised to at this account level.</summary>
    public int GetPotionMaxLv() => LevelRow?.Potion ?? 1;

    /// <summary>The factor on the prize wheel's amounts at this account level.</summary>
    public float GetWheelLevelBet() => LevelRow?.Wheel ?? 1;

    /// <summary>Starts a new cycle of the prize wheel, with every slot open and its prize rolled.</summary>
    public void InitTurntable()
    {
        var now = Utils.GetNow();
        Turntable = new() { StartTime = now, EndTime = now + TurntableData.CycleSeconds, NextTime = now };
        Turntable.Record.PadTo(TurntableData.SlotCount, 0);
        foreach (var slot in Tables.Get<DRWheel>().Rows)
        {
            if (slot.Reward is [RewardKind.Equip, var rarity, ..]) Turntable.Equip.Add(EquipInfo.GenerateRandomEquipData(rarity));
            if (slot.Reward is [RewardKind.Material, 0, ..]) Turntable.ItemId.Add(ItemBag.GetRandomItemId());
        }

        Turntable.Save();
    }

    protected override void Start()
    {
        Listen(ModuleEventId.WebSucceeded, OnWebRequestSuccess);
        Listen(ModuleEventId.WebFailed, OnWebRequestFailure);
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return Wait.RealSeconds(StartUpSeconds);
        while (!IsContentReady) yield return null;

        LoadAvatarData();
        m_LastGetRankTime = Utils.GetFloatNow();
        Login();
    }
}
