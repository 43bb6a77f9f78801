namespace Corvane;

/// <summary>The hero. The player steers it; it casts, levels and regenerates by itself.</summary>
public sealed partial class PlayerItem : Combatant, ITriggerStay
{
    private const int CastPeriod = 10;
    private const float ArrivalProtection = 2;
    private const float SkillGrantDelay = 1;
    private const float LevelUpDelay = 0.67f;

    private long m_Tick;
    private bool level_up_ing;
    private PropertyTotals? m_Totals;

    public PlayerItemData m_PlayerData { get; private set; } = null!;

    public SkillManager m_SkillManager { get; private set; } = null!;

    public PassiveSkillManager m_PassiveSkillManager { get; private set; } = null!;

    public ArtifactManager m_ArtifactManager { get; private set; } = null!;

    /// <summary>
    /// A modifier summed over all its sources, for one skill or, with skill 0, globally. A "Rate" comes back as a fraction.
    /// </summary>
    public float GetTotalProperty(int skillId, Property key) => TotalsOf(skillId)[key];

    /// <summary>
    /// As <see cref="GetTotalProperty"/>, for several reads of one skill in which none of the totals' sources changes.
    /// </summary>
    private SkillTotals TotalsOf(int skillId) => Totals.For(skillId, ChangesOfSources);

    /// <summary>The total of equipment and talents alone, as <see cref="Utils.GetBaseTotalProperty"/> gives it.</summary>
    public float GetBaseTotalProperty(int skillId, Property key) => Totals.GetBase(skillId, key, ChangesOfSources);

    private float SumTotalProperty(int skillId, Property key)
    {
        var (profile, name) = (GameEntry.Avatar, key.Name());
        var skill = skillId == 0 ? null : m_SkillManager.m_AllSkills.GetValueOrDefault(skillId);

        // A skill that a fusion has removed counts with its row's own magic type.
        var rowSort = skillId == 0 ? 0 : (skill?.Config ?? Tables.Row<DRSkill>(skillId))?.SkillSort ?? 0;
        return key.Scale(
            m_PassiveSkillManager.GetPropertyBySort(key, skill?.SkillSort ?? rowSort)
            + (skill?.PropertyValueCache[key] ?? 0)
            + m_ArtifactManager.GetProperty(key, skillId)
            + profile.EquipInfo.GetProperty(name, skillId)
            + profile.TalentInfo.GetProperty(name)
            + m_StateManager.GetProperty(key)
            + profile.SkinInfo.GetProperty(name, rowSort));
    }

    private PropertyTotals Totals => m_Totals ??= new(SumTotalProperty, Utils.GetBaseTotalProperty);

    // The profile's sources count their own changes.
    private int ChangesOfSources =>
        m_StateManager.Changes + m_SkillManager.Changes + m_PassiveSkillManager.Changes + m_ArtifactManager.Changes;

    /// <summary>The passive abilities' share alone, for one magic type.</summary>
    public float GetTotalPropertyBySort(int sort, Property key) => key.Scale(m_PassiveSkillManager.GetPropertyBySort(key, sort));

    public void OnTriggerStay(Collider other, ref double actedAt) => (other.Owner as MonsterItem)?.OnTouchHero(this);

    /// <summary>Shows a magic field as a picture at the hero.</summary>
    public void PlayCharacterAnim(int id) => ShowEffect(id);

    /// <summary>Takes over changed bonuses, and has the lasting fields do so.</summary>
    public void OnUpdateSkill()
    {
        m_Speed = GetSpeed();
        m_PlayerData.OnUpdateSkill(this);
        PassToFields(static (field, _) => field.OnUpdateSkill(), 0);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SkillManager = Node.Add<SkillManager>();
        m_PassiveSkillManager = Node.Add<PassiveSkillManager>();
        m_ArtifactManager = Node.Add<ArtifactManager>();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_PlayerData = (PlayerItemData)userData!;
        (m_Tick, level_up_ing) = (0, false);
        m_SkillManager.Init(this);
        m_PassiveSkillManager.Init(this);
        m_ArtifactManager.Init(this);
        m_StateManager.AddState(StateId.Protected, ArrivalProtection, 0, from_self: true);
        WearSkin();
        ResetMovement();
        After(SkillGrantDelay, GrantStartSkills);
    }

    protected override void OnHide()
    {
        base.OnHide();
        GameEntry.UI.CloseUIForm(UIFormId.HpBarItem);
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateSkill, OnUpdateSkill);
        Listen(GameEventId.OnRecastSkill, OnRecastSkill);
        Listen(GameEventId.OnUpdateState, OnUpdateState);
    }

    protected override void Step()
    {
        if (++m_Tick % CastPeriod == 0)
        {
            m_SkillManager.TryCastSkill();
            PresentNextLevel();
        }
        if (m_Tick % Time.FramesPerSecond == 0) m_PlayerData.AddHp(m_PlayerData.HpRecoverRate * 0.01f * m_PlayerData.HpMax, anim: false);
        Move();
    }

    private void WearSkin()
    {
        var skins = GameEntry.Avatar.SkinInfo;
        var skin = Tables.Require<DRSkin>(skins.CurSkin);
        skins.RefreshPropertyCache();
        m_Animator.Controller = BattleAssets.PlayerController;
        m_Animator.Override("idle", BattleAssets.AvatarClip(skin.AnimName, "idle"));
        m_Animator.Override("run", BattleAssets.AvatarClip(skin.AnimName, "run"));
        m_SkillManager.AddSkill(skin.StartSkill, 0);
        if (skins.GetSkinLevelConfigById(skin.Id) is { Halo: not 0 and var halo }) PlayCharacterAnim(halo);
    }

    // Equipment can teach a skill, or raise it, but never above level 2.
    private void GrantStartSkills()
    {
        foreach (var row in Tables.Get<DRSkill>().Rows)
        {
            var grants = (int)GetTotalProperty(row.Id, Property.A_SkillLvNum);
            while (grants-- > 0 && m_SkillManager.m_AllSkills.GetValueOrDefault(row.Id) is not { Level: > 1 })
            {
                m_SkillManager.AddSkill(row.Id, 0);
            }
        }
    }

    private void PresentNextLevel()
    {
        if (level_up_ing || m_PlayerData.CurLv >= m_PlayerData.Lv) return;
        level_up_ing = true;
        PlayCharacterAnim(FieldId.LevelUp);
        After(LevelUpDelay, () =>
        {
            level_up_ing = false;
            m_PlayerData.CurLv++;
            GameBase.Current.AddPopUi(UIFormId.LevelUpForm);
        });
    }

    private void OnRecastSkill(object? sender, GameEventArgs e) =>
        PassToFields(static (field, skillId) => field.OnRecastSkill(skillId), e.Param);

    // A field that fails ends the pass, not the battle; those after it keep what they had until the next pass.
    private static void PassToFields(Action<MagicfieldItem, int> pass, int param)
    {
        MagicfieldItem? current = null;
        try
        {
            foreach (var field in GameEntry.Entity.GetAll<MagicfieldItem>())
            {
                current = field;
                pass(field, param);
            }
        }
        catch (Exception error)
        {
            Log.Error($"The magic field {current?.m_Config.Id} failed on a change of skills; the fields after it were skipped.", error);
        }
    }

    private void OnUpdateState(object? sender, GameEventArgs e)
    {
        if (e.Param != Id) return;
        m_PlayerData.IsProtect = m_StateManager.GetProperty(Property.A_IsProtect) > 0;
        m_Speed = GetSpeed();
    }
}
