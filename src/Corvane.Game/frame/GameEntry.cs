/*
 * Builds the modules and components and hands them out through static accessors. Boot fills the
 * accessors on a node of its own and attaches that node to the world's root at the end;
 * UpdateModules then advances those modules that need it, one pass a call. Until Boot has run, the
 * accessors are null in spite of their non-nullable types.
 */
namespace Corvane;

/// <summary>The way to every module and to the game's own components. Each boot fills it anew.</summary>
public static partial class GameEntry
{
    /// <summary>What the game knows of the world outside it.</summary>
    public static HostServices Host { get; private set; } = null!;

    public static ConfigModule Config { get; private set; } = null!;

    public static DataNodeModule DataNode { get; private set; } = null!;

    public static DataTableComponent DataTable => Tables.Service;

    public static EntityModule Entity { get; private set; } = null!;

    public static EventModule Event { get; private set; } = null!;

    public static LocalizationModule Localization { get; private set; } = null!;

    public static ProcedureModule Procedure { get; private set; } = null!;

    internal static AssetStore Assets { get; private set; } = null!;

    public static ResourceModule Resource { get; private set; } = null!;

    public static SceneModule Scene { get; private set; } = null!;

    public static SettingsStore Setting { get; private set; } = null!;

    public static SoundModule Sound { get; private set; } = null!;

    public static ScreenModule UI { get; private set; } = null!;

    public static WebRequestModule WebRequest { get; private set; } = null!;

    public static BuiltinDataComponent BuiltinData { get; private set; } = null!;

    public static TimeMgrComponent TimeMgr { get; private set; } = null!;

    public static ResMgrComponent ResMgr { get; private set; } = null!;

    public static GameMgrComponent GameMgr { get; private set; } = null!;

    /// <summary>
    /// The steps depend on each other: AddModules reads Host, StartScene.Build adds groups and
    /// procedures to the modules just made, and Prefabs.Register needs Resource.
    /// </summary>
    internal static void Boot(HostServices host, SettingsStore settings)
    {
        (Host, Setting) = (host, settings);
        // Static state outlives a boot, so it is reset by hand. Without ForgetMusic, the first
        // StopMusic would pass the new SoundModule a serial id that the former one gave out.
        EntityExtension.ResetSerialId();
        SoundExtension.ForgetMusic();
        ExtensionFunction.SeedShuffle(host.Seed);

        // Attached last, so that no component wakes before every accessor is filled.
        var node = new Node(nameof(GameEntry));
        AddModules(node);
        AddComponents(node);
        AddProfile(node);
        StartScene.Build(node);
        Prefabs.Register(Resource);
        World.Current.Root.AddChild(node);
    }

    /// <summary>
    /// The order decides what a module can still handle in the same pass: UI and Entity come after
    /// Procedure, so they are updated after whatever the current procedure has just asked of them.
    /// </summary>
    internal static void UpdateModules()
    {
        Event.Update();
        Resource.Update();
        DataTable.Update();
        WebRequest.Update();
        Sound.Update();
        Procedure.Update();
        UI.Update();
        Entity.Update();
    }

    /// <summary>
    /// Constructors take earlier modules as arguments, so the order matters: Assets and Event
    /// before Resource, and Resource before all that load through it. World.Current must exist
    /// already, since Sound takes its mixer.
    /// </summary>
    private static void AddModules(Node node)
    {
        Assets = new(Host.ContentDir, Host.Settings.BundleKey);
        Event = new();
        Resource = new(Assets, Event);
        Config = new(Resource);
        DataNode = new();
        Entity = new(Resource, Event, node);
        Localization = new(Resource, XmlLocalizationHelper.ParseDictionary) { Language = Host.SystemLanguage };
        Procedure = new(node);
        Scene = new(Resource);
        Sound = new(Resource, World.Current.Mixer);
        UI = new(Resource, Event);
        WebRequest = new(Event, Host.Http, timeout: TimeSpan.FromSeconds(15));
        Tables.Service = new(Assets);
        // DataTable reads Tables.Service, so that is assigned first. The service is new at each
        // boot, so these handlers do not pile up on one object.
        DataTable.LoadSucceeded += load => Announce(ModuleEventId.TableLoaded, load, null);
        DataTable.LoadFailed += (load, error) => Announce(ModuleEventId.TableFailed, load, error);
    }

    private static void AddComponents(Node node)
    {
        BuiltinData = node.Add<BuiltinDataComponent>();
        TimeMgr = node.Add<TimeMgrComponent>();
        ResMgr = node.Add<ResMgrComponent>();
        GameMgr = node.Add<GameMgrComponent>();
    }

    /// <summary>
    /// Turns a table's own load event into one on the shared Event module, with the table service
    /// as sender. Success and failure differ by the id and by the error, which is null on success.
    /// </summary>
    private static void Announce(ModuleEventId id, DataTableLoad load, string? error) =>
        Event.Fire(DataTable, new LoadEventArgs(id, new(load.DataTableName, load.AssetName, load.Priority, load.UserData), error));
}
