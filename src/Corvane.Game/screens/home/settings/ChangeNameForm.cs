namespace Corvane;

/// <summary>The dialog in which the player picks a new nickname.</summary>
public sealed partial class ChangeNameForm : UGuiForm
{
    private const int MaxNameLength = 16;

    private TextField m_NameInput = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_NameInput.Text, m_NameInput.Placeholder!.Text) = ("", GameEntry.Avatar.BaseInfo.Nickname);
        m_NameInput.Focus();
    }

    private void OnClickConfirm()
    {
        var (name, profile) = (m_NameInput.Text.Trim(), GameEntry.Avatar);
        if (IsClosing || !AvatarData.IsFitNickname(name) || name == profile.BaseInfo.Nickname) return;
        profile.BaseInfo.Nickname = name;
        profile.UploadUserData(0, 0, 0);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateNickname);
        Utils.ShowTipForm("TID_UPDATED_SUCCESS");
        Close();
    }
}
