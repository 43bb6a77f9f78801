/*
 * Shows an upgrade that has already happened: the talent's current level is taken as the new one
 * and the level below as the old, so level 4 reads lv3 to lv4. TalentPageForm therefore opens it
 * only after its grant has succeeded.
 */
namespace Corvane;

/// <summary>The result of an upgrade. Its user data is the talent's id.</summary>
public sealed partial class TalentUpgradeForm : UGuiForm
{
    private Image m_TalentBg = null!;
    private Image m_Icon = null!;
    private Label m_TxtTitle = null!;
    private Label m_TxtDetailDesc = null!;
    private Label m_TxtLv0 = null!;
    private Label m_TxtLv1 = null!;
    private Label m_TxtDetail0 = null!;
    private Label m_TxtDetail1 = null!;
    private Label m_TxtNewLv = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The cast needs a boxed int and throws on null or another type.
        var talent = Tables.Require<DRTalent>((int)userData!);
        var level = Talents.Level(talent);
        m_TxtTitle.Text = m_TxtDetailDesc.Text = talent.Des.Localized();
        Talents.ShowEmblem(talent, m_TalentBg, m_Icon);
        m_TxtLv0.Text = $"lv{level - 1}";
        m_TxtLv1.Text = m_TxtNewLv.Text = $"lv{level}";
        m_TxtDetail0.Text = $"+{Talents.GainText(talent, level - 1)}%";
        m_TxtDetail1.Text = $"+{Talents.GainText(talent, level)}%";
        m_TalentBg.Node.PopIn();
    }

    private void OnClickClose() => Close();
}
