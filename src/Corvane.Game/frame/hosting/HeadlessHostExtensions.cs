namespace Corvane;

/// <summary>The walks that tests and the playtest tool share.</summary>
public static class HeadlessHostExtensions
{
    /// <summary>Goes from the launch to the home page, as a player who has seen the story and the tutorial.</summary>
    public static void EnterHome(this HeadlessHost host)
    {
        GameEntry.Setting.SetInt(Constant.Setting.StoryPlayed, 1);
        GameEntry.Setting.SetInt(GuideUtils.StepKey(1), 0);
        GameEntry.Setting.SetInt(GuideUtils.StepKey(2), 0);
        host.WaitFor<UGuiForm>(UIFormId.MainPageForm);
        host.RunSeconds(1);
    }

    /// <summary>Goes from the menu straight into a run of any chapter, open or not, and stops when its hero stands on the field.</summary>
    public static void StartRun(this HeadlessHost host, int chapterId)
    {
        host.RunUntil(() => GameEntry.Procedure.Current is ProcedureMain);
        GameEntry.Procedure.Get<ProcedureMain>().EnterGame(chapterId);
        host.WaitFor<HpBarItem>(UIFormId.HpBarItem);
    }

    /// <summary>Runs until that screen is open.</summary>
    public static T WaitFor<T>(this HeadlessHost host, UIFormId id) where T : UGuiForm
    {
        host.RunUntil(() => Tables.Service.HasDataTable<DRUIForm>() && GameEntry.UI.HasUIForm(id), what: $"{id} is open");
        return (T)GameEntry.UI.GetUIForm(id)!;
    }

    public static T Open<T>(this HeadlessHost host, UIFormId id, object? userData = null) where T : UGuiForm
    {
        GameEntry.UI.OpenUIForm(id, userData);
        return host.WaitFor<T>(id);
    }
}
