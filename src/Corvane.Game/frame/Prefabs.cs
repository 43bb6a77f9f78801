namespace Corvane;

/// <summary>The assets that are code: screens, scenes and world objects, each a factory under its address.</summary>
internal static class Prefabs
{
    public static void Register(ResourceModule resources)
    {
        // Every screen class, under its own name.
        foreach (var form in ScreenCatalog.Classes)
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
