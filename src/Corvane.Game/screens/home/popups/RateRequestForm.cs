namespace Corvane;

// Queued like the others, so that the popups behind it need not wait for the app to lose and regain focus.
/// <summary>Asks for a rating in the store.</summary>
public sealed partial class RateRequestForm : QueuedPopup
{
    private void OnClickRate()
    {
        NativeUtility.RateGamePop();
        GameEntry.Setting.SetBool("RateGame", true);
        Close();
    }
}
