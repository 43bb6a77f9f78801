namespace Corvane;

/// <summary>A notice about the free upgrades.</summary>
public sealed class TalentAdForm : UGuiForm
{
    private Label m_TxtRemain = null!;

    protected override Node Layout() => Kit.Dialog("TID_FREE_TALENT_TITLE", new(600, 520), () => Close(),
        Kit.Rays(300, Palette.Gold).At(0, 90),
        Kit.Picture("Kit/star", 160).At(0, 90).Bobbing(),
        Kit.Text("TID_FREE_TALENT", 500, 28).Wrapped(100).At(0, -70),
        m_TxtRemain = Kit.Text("", 500, 28).Tinted(Palette.Gold).At(0, -170));

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var left = Math.Max(0, Const.DailyClaimedTalentLimit - Utils.GetDailySetting("free_talent"));
        m_TxtRemain.Text = "TID_TALENT_DAILY_REMAIN".Localized(left);
    }
}
