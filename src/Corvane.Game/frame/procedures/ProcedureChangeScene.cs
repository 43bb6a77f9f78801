/*
 * Stands between two scenes. ChangeScene in ProcedureBase stores the next scene's id and enters
 * this procedure; OnEnter empties the world and requests the scene, and OnUpdate waits for its
 * load event before choosing the procedure whose config entry holds the same id.
 */
namespace Corvane;

/// <summary>Clears the world, loads the next scene and hands over to that scene's procedure.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    private int m_NewSceneId;
    private bool m_IsChangeSceneComplete;

    protected override void OnEnter()
    {
        m_IsChangeSceneComplete = false;
        // Only the load requested here counts, known by its user data. The |= keeps the flag set
        // when another scene's event follows.
        Listen(ModuleEventId.SceneLoaded, (_, e) => m_IsChangeSceneComplete |= ((LoadEventArgs)e).UserData == this);

        PendingGrant.GrantAll();
        GameEntry.Sound.StopAll();
        GameEntry.Entity.HideAll();
        GameEntry.Scene.UnloadAll();
        GameEntry.Host.BetweenScenes();

        m_NewSceneId = Machine.Values.GetInt(Constant.ProcedureData.NextSceneId);
        var row = Tables.Row<DRScene>(m_NewSceneId) ?? throw new ModuleException($"The scene table has no row {m_NewSceneId}.");
        GameEntry.Scene.Load(new(row.AssetName, AssetUtility.GetSceneAsset(row.AssetName), Constant.AssetPriority.SceneAsset, this));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!m_IsChangeSceneComplete) return;
        // The entries are compared in this order, so if two held the same id the first would win.
        if (Is(LoginScene)) ChangeTo<ProcedureLogin>();
        else if (Is(MainScene)) ChangeTo<ProcedureMain>();
        else if (Is(GameScene)) ChangeTo<ProcedureGame>();
        else throw new ModuleException($"No procedure belongs to the scene {m_NewSceneId}.");
    }

    private bool Is(string configName) => m_NewSceneId == GameEntry.Config.GetInt(configName);
}
