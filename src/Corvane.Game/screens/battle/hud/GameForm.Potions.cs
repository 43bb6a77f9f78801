/*
 * Keeps the two potion slots of a run, spends a potion when its button is tapped and shows how
 * long the effects last. InitPotions loads the slot ids from the settings and must run before
 * UpdatePotionBtn, which draws them. A tap goes through EmptySlot to UsePotion, and the slot then
 * stays empty for the rest of the run. Refresh calls UpdateBuffInfo to renew the countdowns.
 */
namespace Corvane;

// The two potions taken into the run, and the time left of their effects.
public sealed partial class GameForm
{
    private static readonly string[] s_PotionSettings = ["potion1", "potion2"];

    private int potion_id1;
    private int potion_id2;

    private void InitPotions()
    {
        (potion_id1, potion_id2) = (GameEntry.Setting.GetInt(s_PotionSettings[0], 0), GameEntry.Setting.GetInt(s_PotionSettings[1], 0));
        foreach (var buff in allBuffs) buff.SetActive(false);
    }

    private void OnClickPotion1() => EmptySlot(ref potion_id1);

    private void OnClickPotion2() => EmptySlot(ref potion_id2);

    /// <summary>
    /// The slot comes by reference so that the field itself is zeroed. With no living hero on the
    /// field a tap costs nothing, and this check is also what lets UsePotion take m_Player as not
    /// null.
    /// </summary>
    private void EmptySlot(ref int potionId)
    {
        if (potionId == 0 || m_Player is not { IsShown: true, m_PlayerData.IsDead: false }) return;
        UsePotion(potionId);
        potionId = 0;
        UpdatePotionBtn();
    }

    private void UsePotion(int id)
    {
        var (hero, potion, bag) = (m_Player!, Tables.Require<DRPotion>(id), GameEntry.Avatar.PotionBag);
        // Level 1 adds nothing. With AddHp 20, LevelNumAdd 5 and level 3, the bonus is 5 * 2 = 10
        // and the hero gets 30 / 100 = 0.3 of its health.
        var levels = bag.GetPotionDataById(potion.Id).Lv - 1;
        var bonus = potion.LevelNumAdd * levels;
        if (potion.AddHp > 0) hero.m_PlayerData.AddHpPercent((potion.AddHp + bonus) / 100f, anim: true);
        if (potion.AddMp > 0) hero.m_PlayerData.AddMp(potion.AddMp + bonus);
        if (potion.AddState > 0)
        {
            hero.m_StateManager.AddState(potion.AddState, potion.LevelTimeAdd * levels + potion.StateTime, bonus, from_self: true);
        }

        bag.AddPotionById(potion.Id, -1);
        // Once the last one is spent, the saved slots that name it are cleared, or the next
        // InitPotions would load a potion that the bag no longer has.
        if (bag.GetPotionDataById(potion.Id).Num > 0) return;
        foreach (var slot in s_PotionSettings)
        {
            if (GameEntry.Setting.GetInt(slot, 0) == potion.Id) GameEntry.Setting.SetInt(slot, 0);
        }
    }

    private void UpdatePotionBtn()
    {
        UpdateOnePotionBtn(potion1, potion_id1);
        UpdateOnePotionBtn(potion2, potion_id2);
    }

    private static void UpdateOnePotionBtn(Node btn, int id)
    {
        var potion = Tables.Row<DRPotion>(id);
        btn.SetActive(potion is not null);
        if (potion is not null) btn["icon"].Get<Image>().SetPicture($"Potion/{potion.Icon}", nativeSize: true);
    }

    private void UpdateBuffInfo(PlayerItem hero)
    {
        foreach (var potion in Tables.Get<DRPotion>().Rows)
        {
            if (potion.AddState <= 0 || allBuffs.ElementAtOrDefault(potion.IconIdx) is not { } buff) continue;
            var remain = hero.m_StateManager.GetStateRemainTime(potion.AddState);
            buff.SetActive(remain > 0);
            // Rounding up keeps "1s" on show until the effect has really ended.
            if (remain > 0) buff["Text"].Get<Label>().Text = $"{MathF.Ceiling(remain)}s";
        }
    }
}
