/*
 * Requests the files together and then waits for them. OnEnter enters a false flag for each, the
 * load events turn the flags true through MarkLoaded, and OnUpdate changes to the login scene when
 * no false is left.
 */
namespace Corvane;

/// <summary>Loads the config, the tables and the dictionary. If one fails, <see cref="GameHost"/> ends the game with its name.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    /// <summary>The config file that the game reads, config/DefaultConfig.txt of the content.</summary>
    public const string ConfigName = "DefaultConfig";

    /// <summary>
    /// Keys are the kind, a dot and the name, such as "Config.DefaultConfig". OnEnter and
    /// MarkLoaded must build them alike, or a flag stays false and the wait never ends.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = [];

    public static IReadOnlyList<string> DataTableNames => Tables.Names;

    protected override void OnEnter()
    {
        Listen(ModuleEventId.ConfigLoaded, (_, e) => MarkLoaded("Config", e));
        Listen(ModuleEventId.TableLoaded, (_, e) => MarkLoaded("DataTable", e));
        Listen(ModuleEventId.DictionaryLoaded, (_, e) => MarkLoaded("Dictionary", e));
        m_LoadedFlag.Clear();

        // The flag is entered before the load is requested; the other way round, a load that
        // reported at once would have its true overwritten.
        m_LoadedFlag[$"Config.{ConfigName}"] = false;
        GameEntry.Config.LoadConfig(ConfigName, LoadType.Text, this);
        foreach (var name in DataTableNames)
        {
            m_LoadedFlag[$"DataTable.{name}"] = false;
            GameEntry.DataTable.LoadDataTable(name, LoadType.Bytes, this);
        }

        m_LoadedFlag[$"Dictionary.{LocalizationExtension.DefaultDictionary}"] = false;
        GameEntry.Localization.LoadDictionary(LocalizationExtension.DefaultDictionary, LoadType.Text, this);

        GameEntry.DataNode.SetInt(Constant.ProcedureData.ChapterId, 0);
        GameEntry.DataNode.SetInt(Constant.ProcedureData.GameMode, 0);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_LoadedFlag.ContainsValue(false)) return;
        GameEntry.Avatar.IsContentReady = true;
        ChangeScene(LoginScene);
    }

    private void MarkLoaded(string kind, GameEventArgs e)
    {
        // Loads requested by others carry different user data and are ignored, so they cannot
        // complete a flag here.
        if (e is LoadEventArgs load && load.UserData == this) m_LoadedFlag[$"{kind}.{load.Name}"] = true;
    }
}
