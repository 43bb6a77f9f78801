namespace Corvane;

/// <summary>The story, on the first start, and then the loading screen.</summary>
public sealed class ProcedureLogin : ProcedureBase
{
    private bool m_EnterMain;

    /// <summary>Called by the loading screen when its bar is full.</summary>
    public void EnterMain() => m_EnterMain = true;

    // Not through Listen: the loading screen stays up after this procedure is left, to cover the scene change.
    protected override void OnInit() =>
        GameEntry.Event.Subscribe(GameEventId.OnEnterMain, static (_, _) => GameEntry.UI.CloseUIForm(UIFormId.LoginForm));

    protected override void OnEnter()
    {
        m_EnterMain = false;
        Listen(GameEventId.OnStoryEnd, () => Open(UIFormId.LoginForm));
        Open(GameEntry.Setting.GetInt(Constant.Setting.StoryPlayed) > 0 ? UIFormId.LoginForm : UIFormId.StoryForm);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_EnterMain && GameEntry.Avatar.IsLoaded) ChangeScene(MainScene);
    }
}
