namespace Corvane;

/// <summary>The server's record of the player.</summary>
public sealed class NetUserData
{
    public int id;
    public string deviceid = "";
    public string nickname = "";
    public int level;
    public int gold;
    public int best_time;
    public int kill;
    public bool is_new;
    public Dictionary<string, int> srv_config = [];

    /// <summary>The bound social account; empty when there is none.</summary>
    public string fbid = "";

    public string photourl = "";
}
