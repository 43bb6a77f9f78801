/*
 * Works out the remaining free upgrades once, at opening.
 */
namespace Corvane;

/// <summary>A notice about the free upgrades.</summary>
public sealed partial class TalentAdForm : UGuiForm
{
    private Label m_TxtRemain = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Clamped, so that a count above the limit shows 0 and not a negative number.
        var left = Math.Max(0, Const.DailyClaimedTalentLimit - Utils.GetDailySetting("free_talent"));
        m_TxtRemain.Text = "TID_TALENT_DAILY_REMAIN".Localized(left);
    }
}
