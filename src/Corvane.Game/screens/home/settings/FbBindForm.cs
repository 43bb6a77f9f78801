namespace Corvane;

/// <summary>The invitation to link a social account.</summary>
public sealed partial class FbBindForm : UGuiForm
{
    protected override void SubscribeEventListener() => Listen(GameEventId.OnBindFBSuccess, () => Close());

    private static void OnClickBind() => GameEntry.SdkMgr.FBBind();
}
