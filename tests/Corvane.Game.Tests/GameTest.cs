namespace Corvane.Tests;

/// <summary>
/// A game on the real content and a new profile, booted as far as the tables. <see cref="TestTables"/> can then replace any of them.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>A little longer than a screen's fade.</summary>
    protected const int FadeFrames = 20;

    protected GameTest(int seed = 1, Func<HostServices, HostServices>? configure = null)
    {
        Host = new(seed, configure);
        SkipStoryAndLoadTables();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsOpen(UIFormId id) => GameEntry.UI.HasUIForm(id);

    /// <summary>The open screen of that class.</summary>
    protected static T Form<T>() where T : UGuiForm =>
        GameEntry.UI.GetUIForm<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    protected void Run(int frames = 1) => Host.Run(frames);

    protected void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Quits, boots on the same profile and loads the tables again.</summary>
    protected void Restart(Action? whileClosed = null, Func<HostServices, HostServices>? configure = null)
    {
        Host.Restart(whileClosed, configure);
        SkipStoryAndLoadTables();
    }

    /// <summary>Waits out the loading screen.</summary>
    protected void EnterMenu()
    {
        Host.RunUntil(() => GameEntry.Procedure.Current is ProcedureMain && !IsOpen(UIFormId.LoginForm));
        Run(FadeFrames);
    }

    /// <summary>Goes through the menu into a run, and stops a frame after the HUD has opened.</summary>
    protected void EnterBattle(int chapterId = 1)
    {
        EnterMenu();
        GameEntry.Procedure.Get<ProcedureMain>().EnterGame(chapterId);
        Host.RunUntil(() => IsOpen(UIFormId.GameForm));
        Run();
    }

    /// <summary>Opens a screen and lets it fade in.</summary>
    protected T Open<T>(UIFormId id, object? userData = null) where T : UGuiForm
    {
        GameEntry.UI.OpenUIForm(id, userData);
        Run(FadeFrames);
        return (T)(GameEntry.UI.GetUIForm(id) ?? throw new InvalidOperationException($"{id} is not open."));
    }

    /// <summary>A list that fills with those events from now on.</summary>
    protected static List<GameEventArgs> Record<TId>(params TId[] ids) where TId : struct, Enum
    {
        List<GameEventArgs> events = [];
        foreach (var id in ids) GameEntry.Event.Subscribe(id, (_, e) => events.Add(e));
        return events;
    }

    private void SkipStoryAndLoadTables()
    {
        GameEntry.Setting.SetInt(Constant.Setting.StoryPlayed, 1);
        Host.RunUntil(() => GameEntry.Procedure.Current is ProcedureChangeScene);
    }
}
