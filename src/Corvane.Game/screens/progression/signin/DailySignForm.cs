/*
 * Shows the sign-in days and grants the one that is due. OnRefresh gets the next and the last
 * signed day from Utils and passes them to each cell; a claim stores its time and day, shows the
 * reward and closes the form.
 */
namespace Corvane;

/// <summary>The seven-day calendar. A day can be claimed 24 hours after the one before it.</summary>
public sealed partial class DailySignForm : UGuiForm
{
    private Node m_Center = null!;
    private Label m_TxtHint = null!;
    private int m_NextSignDay;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        OnRefresh();
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot, 0);
    }

    private void OnRefresh()
    {
        Utils.RefreshDailySignData(out m_NextSignDay, out var last);
        // The two days are equal when nothing can be claimed at present.
        m_TxtHint.Text = (m_NextSignDay != last ? "Sign.Ready" : "Sign.Done").Localized();
        for (var day = 1; day <= Utils.SignDays; day++)
        {
            var cell = m_Center[$"SignItem_{day}"];
            cell.Get<SignItem>().OnRefresh(day, last, m_NextSignDay);
            cell.PopIn(0.03f * (day - 1));
        }
    }

    private void OnClickClaim(int dayIdx)
    {
        // A tap on a day other than the next one, or on one without a table row, changes nothing.
        if (dayIdx != m_NextSignDay || Tables.Row<DRDailySign>(dayIdx) is not { } row) return;
        GameEntry.Setting.SetInt(Utils.LastSignTimeKey, Utils.GetNow());
        GameEntry.Setting.SetInt(Utils.LastSignDayKey, dayIdx);
        new RewardDefData(Utils.GetAllRewardData(row.Reward)).Show();
        Close();
    }

    private void OnClickClose() => Close();
}
