/*
 * Shows the hero's health, experience and level, and passes its hits to the damage numbers. Health
 * is polled from Step every RefreshPeriod steps, whereas experience and level change only on their
 * event, which is why OnOpen calls OnUpdateMp once itself. Labels are rewritten only when the
 * shown number changes, with m_ShownHp and m_ShownLv as memory.
 */
namespace Corvane;

/// <summary>Goes with the hero through a run: its health and experience, what it has just gained, and the numbers of its hits.</summary>
public sealed partial class HpBarItem : UGuiForm
{
    private const int RefreshPeriod = 3;

    private DRChapter? m_ChapterConfig;
    private bool m_IsShowDamage = true;
    private long m_Tick;
    private int m_ShownHp = -1;
    private int m_ShownLv;

    protected override void OnOpen(object? userData)
    {
        // SubscribeEventListener tests this flag, so it has to be read before the subscriptions
        // are made.
        m_IsShowDamage = GameEntry.Setting.GetBool(SettingForm.ShowDamageKey, true);
        base.OnOpen(userData);
        m_Tick = 0;
        m_ChapterConfig = Tables.Row<DRChapter>(GameEntry.DataNode.GetInt(Constant.ProcedureData.ChapterId));
        m_ShowDamage.m_EquipBaseAttackRate = 1 + Utils.GetBaseTotalProperty(0, Property.A_E_AttackAddRate);
        foreach (var reward in (Node[])[m_Icon, m_artifact1, m_artifact2]) reward.SetActive(false);
        // No level equals -1, so the call below is sure to write the label.
        m_ShownLv = -1;
        OnUpdateMp();
        if (Utils.GetPlayer() is { } hero) ShowHealth(hero.m_PlayerData);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Undoes the offset that Step gave the node while it followed the hero.
        Node.At(0, 0);
        m_ShowDamage.Clear();
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateMp, OnUpdateMp);
        Listen(GameEventId.OnPlayerDead, OnPlayerDead);
        Listen(GameEventId.OnGetSkillAnim, OnGetSkillAnim);
        Listen(GameEventId.OnSkinPieceChange, OnGetSkinAnim);
        Listen(GameEventId.OnGetArtifact, OnGetArtifact);
        if (m_IsShowDamage) Listen(GameEventId.OnShowDamage, OnShowDamage);
    }

    protected override void Step()
    {
        if (Utils.GetPlayer() is not { } hero) return;
        var isRefresh = ++m_Tick % RefreshPeriod == 0;
        if (isRefresh) ShowHealth(hero.m_PlayerData);
        // Only with CameraFollow 0 is the item moved over the hero. Otherwise, or without a
        // chapter row, it stays where it is.
        if (m_ChapterConfig is { CameraFollow: 0 }) Node.MoveOver(hero.Node.Position);
        m_ShowDamage.Advance(m_Tick, showPending: isRefresh);
    }

    private void ShowHealth(PlayerItemData hero)
    {
        m_HpBar.FillAmount = hero.Hp / hero.HpMax;
        // Rounding up means that 0.3 health reads 1, so a living hero is not shown with 0. Values
        // below zero read 0.
        var hp = Math.Max(0, (int)MathF.Ceiling(hero.Hp));
        if (hp != m_ShownHp) m_TxtHp.Text = $"{m_ShownHp = hp}";
    }

    private void OnUpdateMp()
    {
        if (Utils.GetPlayer() is not { m_PlayerData: var hero }) return;
        m_ExpBar.FillAmount = hero.Mp / hero.MpMax;
        if (hero.Lv != m_ShownLv) m_TxtLv.Text = $"{m_ShownLv = hero.Lv}";
    }

    /// <summary>
    /// Empties the bar at once, since Step no longer refreshes it when there is no hero to be
    /// found.
    /// </summary>
    private void OnPlayerDead() => m_HpBar.FillAmount = 0;

    private void OnShowDamage(object? sender, GameEventArgs e) => m_ShowDamage.Add(((DamageEvent)e).Hit);
}
