/*
 * Keeps players as rows keyed by device: Register makes a row with the schema's defaults, Find
 * reads it as an immutable Player, and Save writes a changed copy back by id.
 */
namespace Corvane.Server;

internal sealed class PlayerStore(Database database)
{
    /// <returns>Whether the device is new.</returns>
    public bool Register(string deviceId) => database.Execute("INSERT OR IGNORE INTO players(device) VALUES ($0)", deviceId) > 0;

    /// <summary>
    /// Null when the device was never registered; the UNIQUE device column rules out a second row,
    /// on which SingleOrDefault would throw.
    /// </summary>
    public Player? Find(string deviceId) => database.Query(
        "SELECT id, nickname, area, level, exp, gold, ifnull(social_id, ''), photo_url, upload_tsp FROM players WHERE device = $0",
        row => new Player(
            row.GetInt32(0), deviceId, row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5),
            row.GetString(6), row.GetString(7), row.GetInt64(8)),
        deviceId).SingleOrDefault();

    public bool IsBound(string socialId) => database.Query("SELECT 1 FROM players WHERE social_id = $0", _ => true, socialId).Count > 0;

    /// <summary>
    /// An empty social id is stored as NULL, since UNIQUE admits many NULLs but only one empty
    /// string; Find turns it back.
    /// </summary>
    public void Save(Player player) => database.Execute(
        """
        UPDATE players SET nickname = $1, area = $2, level = $3, exp = $4, gold = $5, social_id = nullif($6, ''), photo_url = $7,
            upload_tsp = $8
        WHERE id = $0
        """,
        player.Id, player.Nickname, player.Area, player.Level, player.Exp, player.Gold, player.SocialId, player.PhotoUrl,
        player.UploadedAt);
}
