namespace Corvane;

/// <summary>One run: its clock, its difficulty, its totals and drops, and the queue through which its popups open one at a time.</summary>
public abstract partial class GameBase
{
    private protected const int CheckPeriod = 10;

    public readonly int m_ChapterId;
    public readonly DRChapter m_ChapterConfig;

    /// <summary>The relief that the player gets after losing this chapter again and again.</summary>
    public readonly DRChapterBuff m_ChapterBuff;

    public readonly List<EquipData> m_DropLoots = [];
    public readonly List<ItemData> m_DropItems = [];

    /// <summary>Skin id to the pieces picked up.</summary>
    public readonly OrderedDictionary<int, int> m_DropSkins = [];

    /// <summary>The popups that wait their turn, with their user data.</summary>
    public readonly Queue<(UIFormId Screen, object Data)> m_popList = [];

    public PlayerItem? m_Player;

    /// <summary>Frames counted since the hero appeared, pauses left out.</summary>
    public int m_Tick;

    public int m_Round;
    public float m_TotalGoldGot;
    public int m_TotalKill;

    /// <summary>The kills of <see cref="m_TotalKill"/> by monster id.</summary>
    public readonly SortedDictionary<int, int> m_KillsByMonster = [];

    public int m_ReviveTimes;
    public int m_LastShowDoubleLvTime;
    public int m_DoubleLvShownTimes;

    private readonly List<(GameEventId Id, GameEventHandler Handler)> m_Subscriptions = [];

    private protected GameBase()
    {
        GameEntry.GameMgr.m_GameMain = this;
        GameEntry.Avatar.IsLastPlayChapterWin = true;
        m_ChapterId = GameEntry.DataNode.GetInt(Constant.ProcedureData.ChapterId);
        m_ChapterConfig = Tables.Require<DRChapter>(m_ChapterId);
        m_ChapterBuff = ChooseBuff();
        BattleLayers.Connect(World.Current.Physics);
        BattlePrefabs.Load();
        GameEntry.Event.Subscribe(ModuleEventId.EntityShown, OnShowEntitySuccess);

        // Passed on from here: were each monster to listen, every change of state would cost a call to all of them.
        Listen(GameEventId.OnUpdateState, static (_, e) => MonsterNamedBy(e)?.OnUpdateState());
        Listen(GameEventId.OnStartMove, static (_, e) => MonsterNamedBy(e)?.OnStartMove());

        GameEntry.AnaMgr.LogProgression(ProgressionStatus.Start, m_ChapterId);
        Utils.PlayMusic(m_ChapterConfig.BGM);
        InitPickups();
        GameEntry.Event.Fire(this, GameEventId.OnGameMainReady);
    }

    /// <summary>False until the hero has been shown.</summary>
    public bool IsGameStart => m_Player is not null;

    /// <summary>For world objects, which exist only during a run.</summary>
    internal static GameBase Current => GameEntry.GameMgr.m_GameMain!;

    public void CountKill(DRMonster monster)
    {
        m_TotalKill++;
        m_KillsByMonster[monster.Id] = m_KillsByMonster.GetValueOrDefault(monster.Id) + 1;
    }

    /// <summary>Makes a run of the chosen chapter the game manager's current one; none for an unknown mode.</summary>
    public static GameBase? Create(GameMode mode) => mode switch
    {
        GameMode.CHAPTER => new GameChapter(),
        GameMode.ENDLESS => new GameEndless(),
        GameMode.TEST => new GameTest(),
        _ => null,
    };

    public virtual void Init()
    {
        GameEntry.GameMgr.ResumeGame();
        GameEntry.Entity.ShowPlayerItem(new(GameEntry.Entity.GenerateSerialId(), EntityType.Player));
    }

    /// <summary>Once a frame while the game is not paused.</summary>
    public virtual void Update()
    {
        if (!IsGameStart || ++m_Tick % CheckPeriod != 0 || !m_popList.TryDequeue(out var popup)) return;
        GameEntry.GameMgr.PauseGame();
        GameEntry.UI.OpenUIForm(popup.Screen, popup.Data);
    }

    /// <summary>The next run is about to be made.</summary>
    public void Leave()
    {
        Shutdown();
        GameEntry.Entity.HideAll();
    }

    /// <summary>Queues a popup. It opens with the game paused and resumes the game itself.</summary>
    public void AddPopUi(UIFormId ui, object? param = null) => m_popList.Enqueue((ui, param ?? this));

    public virtual void ForceSetRound(int round) { }

    /// <summary>What the screens count the run's progress against.</summary>
    public virtual int GetAllRound() => 1;

    public virtual float GetCurHpRate(int mType) => 1;

    public virtual float GetCurAtkRate(int mType, AttackKind fType) => 1;

    public virtual int GetMaxDoubleLvTimes() => 3;

    private protected void Listen(GameEventId id, GameEventHandler handler)
    {
        GameEntry.Event.Subscribe(id, handler);
        m_Subscriptions.Add((id, handler));
    }

    private static MonsterItem? MonsterNamedBy(GameEventArgs e) =>
        GameEntry.Entity.GetGameEntity(e.Param) as MonsterItem;

    private void Shutdown()
    {
        GameEntry.Event.Unsubscribe(ModuleEventId.EntityShown, OnShowEntitySuccess);
        foreach (var (id, handler) in m_Subscriptions) GameEntry.Event.Unsubscribe(id, handler);
    }

    private DRChapterBuff ChooseBuff()
    {
        var id = GameEntry.Setting.GetInt($"FailCount:{m_ChapterId}", 0) switch
        {
            2 => m_ChapterConfig.ChapterBuffId2,
            > 2 => m_ChapterConfig.ChapterBuffId3,
            _ => m_ChapterConfig.ChapterBuffId,
        };
        return Tables.Row<DRChapterBuff>(id) ?? Tables.Require<DRChapterBuff>(m_ChapterConfig.ChapterBuffId);
    }

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        if (((EntityEventArgs)e).Entity is not PlayerItem { IsShown: true } hero) return;
        m_Player = hero;
        World.Current.MainCamera?.Node.TryGet<FollowCamera>()?.targetNode = m_ChapterConfig.CameraFollow > 0 ? hero.Node : null;
        hero.m_MoveLimit = Arena;
        hero.OnUpdateSkill();
        GameEntry.UI.OpenUIForm(UIFormId.HpBarItem, null);
    }
}
