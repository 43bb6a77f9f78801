namespace Corvane;

/// <summary>The toast: its user data is the text, which rises a little and fades.</summary>
public sealed partial class TipForm : UGuiForm
{
    private const float ShowSeconds = 1.6f;
    private const float Rise = 70;

    private Label m_Text = null!;
    private Image m_Toast = null!;
    private float m_Age;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Text.Text = userData as string ?? "";
        m_Toast.Sized(Math.Min(m_Text.PreferredWidth, m_Text.Node.Size.X) + 72, m_Text.PreferredHeight + 36);
        m_Age = 0;
    }

    // Counted here and not by a tween: a toast must go away even if all tweens are paused or killed meanwhile.
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Age += realElapseSeconds;
        m_Toast.At(0, 200 + Rise * Ease.OutQuart.Apply(Math.Min(1, m_Age / ShowSeconds)));
        if (m_Age >= ShowSeconds) OnAnimEnd();
    }

    private void OnAnimEnd() => Close();
}
