/*
 * Registers a prefab for each screen id whose class is absent from the assembly, built from an
 * empty node. On opening, the login screen starts the preload and the ad SDK, then enters main
 * once loading reaches 1. The story screen reports its end and closes itself straight away.
 */
namespace Corvane;

/// <summary>Stands in for each screen whose class does not exist yet, so that the start-up chain can be walked to its end.</summary>
internal sealed class UnwrittenForm(UIFormId id) : UGuiForm
{
    public static void Register(ResourceModule resources)
    {
        foreach (var id in Enum.GetValues<UIFormId>())
        {
            var name = id == UIFormId.GMForm ? "GmForm" : id.ToString();
            if (typeof(UGuiForm).Assembly.GetType($"Corvane.{name}") is not null) continue;
            resources.AddPrefab(AssetUtility.GetUIFormAsset(name), () => new UnwrittenForm(id).Build(name));
        }
    }

    protected override Node Layout() => new();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (id == UIFormId.LoginForm) GameEntry.ResMgr.PreloadResources();
        if (id == UIFormId.LoginForm) GameEntry.AdMgr.InitAdSdk();
        if (id != UIFormId.StoryForm) return;
        GameEntry.Event.Fire(this, GameEventId.OnStoryEnd);
        Close();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (id == UIFormId.LoginForm && GameEntry.ResMgr.GetLoadPercent() >= 1) GameEntry.Procedure.Get<ProcedureLogin>().EnterMain();
    }
}
