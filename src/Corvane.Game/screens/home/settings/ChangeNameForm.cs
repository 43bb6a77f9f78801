using Fault = Corvane.Server.NicknameRule.Fault;

namespace Corvane;

/// <summary>The dialog in which the player picks a new nickname.</summary>
public sealed partial class ChangeNameForm : UGuiForm
{
    private const int MaxNameLength = 16;

    private TextField m_NameInput = null!;
    private Label m_Refusal = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_NameInput.Text, m_NameInput.Placeholder!.Text, m_Refusal.Text) = ("", GameEntry.Avatar.BaseInfo.Nickname, "");
        m_NameInput.Focus();
    }

    private void OnClickConfirm()
    {
        var (name, profile) = (m_NameInput.Text.Trim(), GameEntry.Avatar);
        if (IsClosing) return;
        var refusal = RefusalOf(name, profile.BaseInfo.Nickname);
        m_Refusal.Text = refusal?.Localized() ?? "";
        if (refusal is not null)
        {
            // The button took the keyboard; the player mends the name where it is.
            m_NameInput.Focus();
            return;
        }

        profile.BaseInfo.Nickname = name;
        profile.UploadUserData(0, 0, 0);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateNickname);
        Utils.ShowTipForm("TID_UPDATED_SUCCESS");
        Close();
    }

    /// <summary>The key of the reason why the name is not taken; none when it is.</summary>
    private static string? RefusalOf(string name, string current) => Server.NicknameRule.FaultOf(name) switch
    {
        Fault.Blank => "Name.Blank",
        Fault.Unseen => "Name.Unseen",
        Fault.PiledMarks => "Name.PiledMarks",
        _ => name == current ? "Name.Same" : null,
    };
}
