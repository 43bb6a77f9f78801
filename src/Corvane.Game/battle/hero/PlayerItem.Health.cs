/*
 * Takes health from the hero and leads it through death and revival. OnDamage ends in OnDie when
 * the health runs out, which opens either the revive offer or the result; OnRevive undoes the
 * death. IsDead, set before anything is announced, keeps a second death out in between.
 */
namespace Corvane;

public sealed partial class PlayerItem
{
    private const float LeastDamageShare = 0.1f;
    private const float ReviveProtection = 3;

    public void OnDamage(float damage, Vector3 attack_pos, Knockback beatBack)
    {
        if (m_PlayerData.IsProtect || Utils.GetRandomProb() < GetTotalProperty(0, Property.A_DodgeRate)) return;
        // At least a tenth gets through: with a reduction of 0.95, a hit of 50 still costs 5, not
        // 2.5.
        m_PlayerData.Hp -= Math.Max(LeastDamageShare, 1 - m_PlayerData.DamageReduceRate) * damage;
        KnockBack(attack_pos, beatBack);
        if (m_PlayerData.Hp <= 0) OnDie(canRevive: true);
    }

    /// <summary>Queues the revive offer or the result. The hero stays on the field, and cannot die again before it is revived.</summary>
    public void OnDie(bool canRevive)
    {
        if (m_PlayerData.IsDead) return;
        m_PlayerData.IsDead = true;
        Log.Info("Player.OnDie");
        GameEntry.Event.Fire(this, GameEventId.OnPlayerDead);
        // The offer is tried last, so it is not made at all once a revive has been used.
        if (canRevive && GameBase.Current.m_ReviveTimes < 1 && new VideoOffer(RewardedVideoPos.Revive).Offer()) GotoRevive();
        else GotoGameOver();
    }

    public void OnRevive()
    {
        Log.Info("Player.OnRevive");
        GameBase.Current.m_ReviveTimes++;
        (m_PlayerData.Hp, m_PlayerData.IsDead) = (m_PlayerData.HpMax, false);
        GameEntry.Event.Fire(this, GameEventId.OnPlayerRevive);
        m_StateManager.RemoveAllState();
        // Added after the clearing, which would otherwise take the protection away too.
        m_StateManager.AddState(StateId.Protected, ReviveProtection, 0, from_self: true);
    }

    internal override void ChangeHpByState(StateData state)
    {
        var change = state.Config.A_ChangeHp;
        // Harm from a state passes through protection, dodging and reduction like a hit. The
        // position is not read without a knockback.
        if (change < 0) OnDamage(-change, default, Knockback.None);
        else m_PlayerData.AddHp(change, anim: false);
    }

    private static void GotoRevive() => GameBase.Current.AddPopUi(UIFormId.ReviveForm);

    private static void GotoGameOver() => GameBase.Current.AddPopUi(UIFormId.GameOverForm, false);
}
