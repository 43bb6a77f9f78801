namespace Corvane;

/// <summary>The hero's numbers for one run.</summary>
public sealed class PlayerItemData : EntityData
{
    public const int AvatarId = 101;

    public PlayerItemData(int entityId, int typeId) : base(entityId, typeId)
    {
        var buff = GameBase.Current.m_ChapterBuff;
        Hp = HpMax = HpBaseMax = (AvatarConfig.HpMax + Utils.GetBaseTotalProperty(0, Property.A_E_HpMaxAddNum)) * buff.PlayerHpRate;

        // Levels given at the start do not make the first earned one dearer.
        MpMax = Tables.Require<DRLevel>(1).Mp;
        Lv = buff.StartLevel + 1;
    }

    public DRAvatar AvatarConfig { get; } = Tables.Require<DRAvatar>(AvatarId);

    public float HpBaseMax { get; }

    public float HpMax { get; private set; }

    public float Hp { get; internal set; }

    /// <summary>The experience that the next level takes.</summary>
    public float MpMax { get; private set; }

    public float Mp { get; private set; }

    public int Lv { get; private set; }

    /// <summary>The last level whose choice of cards has been queued.</summary>
    public int CurLv { get; set; } = 1;

    /// <summary>From the killing blow until a revive.</summary>
    public bool IsDead { get; internal set; }

    public bool IsProtect { get; internal set; }

    public float DamageReduceRate { get; private set; }

    public float HpRecoverRate { get; private set; }

    /// <summary>A factor on all experience, for the developer console.</summary>
    public float AddMpGMRate { get; set; } = 1;

    /// <summary>Takes over changed bonuses. The health keeps its fraction of the maximum.</summary>
    public void OnUpdateSkill(PlayerItem owner)
    {
        // A hero without health keeps none: 0 ÷ 0 is no number, which never falls to 0, and such a hero would never die.
        var fraction = HpMax > 0 ? Math.Min(Hp / HpMax, 1) : 0;
        var perLevel = owner.GetTotalProperty(0, Property.A_AddHpPerLevelRate);
        HpMax = (1 + owner.GetTotalProperty(0, Property.A_HpMaxAddRate) + perLevel * Lv) * HpBaseMax;
        Hp = fraction * HpMax;
        DamageReduceRate = owner.GetTotalProperty(0, Property.A_DamageReduceRate);
        HpRecoverRate = owner.GetTotalProperty(0, Property.A_HpRecoverRate);
    }

    public void AddMp(float num)
    {
        Mp += AddMpGMRate * num;
        while (Mp >= MpMax && Tables.Row<DRLevel>(Lv + 1) is { } next)
        {
            (Lv, Mp, MpMax) = (Lv + 1, Mp - MpMax, next.Mp);
            GameEntry.Event.Fire(this, GameEventId.OnUpdateSkill);
        }
        GameEntry.Event.FirePassing(this, GameEventId.OnUpdateMp);
    }

    /// <summary>A dead hero is healed by nothing but the revive.</summary>
    public void AddHp(float delta, bool anim)
    {
        if (IsDead) return;
        Hp = Math.Min(HpMax, Hp + delta);
        if (anim) Utils.GetPlayer()?.PlayCharacterAnim(FieldId.Heal);
    }

    /// <summary>Heals a fraction of the maximum: 0.25 is a quarter.</summary>
    public void AddHpPercent(float per, bool anim) => AddHp(HpMax * per, anim);
}
