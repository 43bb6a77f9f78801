namespace Corvane.Modules;

/// <summary>Scenes are prefabs that stand directly in the world.</summary>
public sealed class SceneModule(ResourceModule resources)
{
    private readonly List<Node> m_Loaded = [];

    /// <summary>The root of the scene that was loaded last.</summary>
    public Node? Current => m_Loaded.Count > 0 ? m_Loaded[^1] : null;

    public void Load(LoadRequest request) => resources.LoadInto<Prefab>(request, ModuleEventId.SceneLoaded, ModuleEventId.SceneFailed, Add);

    public void UnloadAll()
    {
        foreach (var scene in m_Loaded) scene.Destroy();
        m_Loaded.Clear();
    }

    private void Add(Prefab prefab)
    {
        m_Loaded.Add(prefab.Instantiate());
        World.Current.Root.AddChild(m_Loaded[^1]);
    }
}
