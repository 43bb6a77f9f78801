namespace Corvane;

/// <summary>The assets that are code: screens, scenes and world objects, each a factory under its address.</summary>
internal static class Prefabs
{
    /// <summary>Every screen class, under its own name.</summary>
    private static readonly Type[] s_Forms = Array.FindAll(
        typeof(UGuiForm).Assembly.GetExportedTypes(), type => type.IsSubclassOf(typeof(UGuiForm)) && !type.IsAbstract);

    public static void Register(ResourceModule resources)
    {
        foreach (var form in s_Forms)
        {
            resources.AddPrefab(AssetUtility.GetUIFormAsset(form.Name), () => ((UGuiForm)Activator.CreateInstance(form)!).Build(form.Name));
        }

        // The menus are all screens, so their scenes hold nothing.
        resources.AddPrefab(AssetUtility.GetSceneAsset("Login"), () => new("Login"));
        resources.AddPrefab(AssetUtility.GetSceneAsset("Main"), () => new("Main"));
        resources.AddPrefab(AssetUtility.GetSceneAsset("Game"), GameScene.Create);
        BattlePrefabs.Register(resources);
    }
}
