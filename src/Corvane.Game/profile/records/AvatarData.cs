using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The player's base progress. Every change saves it.</summary>
public sealed partial class AvatarData
{
    public const string Key = "BaseInfo";

    [JsonInclude, JsonPropertyName("_Nickname")]
    private string m_Nickname = "";

    [JsonInclude, JsonPropertyName("_Level")]
    private int m_Level = 1;

    [JsonInclude, JsonPropertyName("_Exp")]
    private int m_Exp;

    [JsonInclude, JsonPropertyName("_Gold")]
    private int m_Gold;

    [JsonInclude, JsonPropertyName("_Difficulty")]
    private int m_Difficulty = 1;

    /// <summary>By chapter: -1 never reached, 1 opened without a run, else the longest run in seconds.</summary>
    public List<int> AllBestTime = [];

    /// <summary>By chapter: -1 locked, 0 open, else the highest round reached.</summary>
    public List<int> AllBestRound = [];

    public List<int> UnlockedBosses = [];

    [JsonInclude, JsonPropertyName("_Vip")]
    private int m_Vip;

    /// <summary>The milestone boxes claimed, in that order.</summary>
    public List<int> ChapterBoxRecord = [];

    // By chapter: the skin pieces of rarity 1, 2 and 3 that have dropped there.
    public List<int> ChapterSkin1 = [];
    public List<int> ChapterSkin2 = [];
    public List<int> ChapterSkin3 = [];

    /// <summary>The server's id of the player; 0 until the sign-in is answered, and never saved.</summary>
    public int Id { get; set; }

    public string Nickname
    {
        get => m_Nickname;
        set => Store(ref m_Nickname, value);
    }

    public int Level
    {
        get => m_Level;
        set => Store(ref m_Level, value);
    }

    /// <summary>Experience within the level. One setting gains one level at most; a surplus counts at the next.</summary>
    public int Exp
    {
        get => m_Exp;
        set
        {
            var levels = Tables.Get<DRAccountLevel>();
            if (levels.GetDataRow(m_Level) is { } row && value >= row.Exp && m_Level < levels.Count)
            {
                m_Level++;
                value -= row.Exp;
            }

            Store(ref m_Exp, value, GameEventId.OnUpdateExp);
        }
    }

    public int Gold
    {
        get => m_Gold;
        set => Store(ref m_Gold, value, GameEventId.OnUpdateGold);
    }

    /// <summary>The chapter chosen for the next run.</summary>
    public int Difficulty
    {
        get => m_Difficulty;
        set => Store(ref m_Difficulty, value);
    }

    public int Vip
    {
        get => m_Vip;
        set => Store(ref m_Vip, value, GameEventId.OnUpdateVip);
    }

    public void UnlockBoss(int bossId)
    {
        if (UnlockedBosses.Contains(bossId)) return;
        UnlockedBosses.Add(bossId);
        Save();
    }

    public void AddChapterBox(int recordId)
    {
        ChapterBoxRecord.Add(recordId);
        Save();
    }

    public void Save() => ProfileStore.Write(Key, this);

    internal void OnRegister()
    {
        m_Level = Math.Max(m_Level, 1);
        Exp = 0;
        Nickname = DefaultNickname();
    }

    private void Store<T>(ref T field, T value, GameEventId? announcement = null)
    {
        field = value;
        Save();
        if (announcement is { } id) GameEntry.Event.Fire(this, id, 0);
    }
}
