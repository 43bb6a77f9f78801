/*
 * Shows the avatar's level with its gold bonus and hands the payment to a PendingGrant, which is
 * told to pay half a second after opening.
 */
namespace Corvane;

/// <summary>Announces a new account level and pays its gold.</summary>
public sealed partial class NewLvForm : QueuedPopup
{
    private Label txt_lv = null!;
    private Label txt_gold = null!;
    private Node m_Medal = null!;
    private Node m_Bonus = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A level without a row pays 1000. The label and the payment share this one value.
        var bonus = GameEntry.Avatar.LevelRow?.Coin ?? 1000;
        txt_lv.Text = $"{GameEntry.Avatar.BaseInfo.Level}";
        txt_gold.Text = $"+{bonus}";
        m_Medal.PopIn();
        m_Bonus.PopIn(0.3f);

        var payment = new PendingGrant(this, () => GameEntry.Avatar.BaseInfo.Gold += bonus);
        Tween.Delay(0.5f, () => payment.Grant());
    }
}
