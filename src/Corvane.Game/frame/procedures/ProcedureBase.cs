namespace Corvane;

/// <summary>What the game's procedures share.</summary>
public abstract class ProcedureBase : Procedure
{
    // The config entries that hold the scenes' ids.
    protected const string LoginScene = "Scene.Login";
    protected const string MainScene = "Scene.Main";
    protected const string GameScene = "Scene.Game";

    /// <summary>The config entries of the scenes that the game changes to, each the id of a scene row.</summary>
    public static IReadOnlyList<string> SceneEntries { get; } = [LoginScene, MainScene, GameScene];

    protected void ChangeScene(string configName)
    {
        Machine.Values.SetInt(Constant.ProcedureData.NextSceneId, GameEntry.Config.GetInt(configName));
        ChangeTo<ProcedureChangeScene>();
    }

    /// <summary>Opens the screen with this procedure as its user data.</summary>
    protected void Open(UIFormId id) => GameEntry.UI.OpenUIForm(id, this);

    protected void OpenConsoleOnRequest()
    {
        if (World.Current.Input.IsMiddleButtonHeld && Utils.IsGmEnabled()) Open(UIFormId.GMForm);
    }
}
