namespace Corvane.Server;

/// <summary>
/// What one client address may do, and what the pictures may take in all. The defaults hold a school of 66 games behind
/// one address in the busiest minute that a game has, as the server's README tells.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>Of any kind but picture fetches; a portrait, which is drawn at each fetch, counts here.</summary>
    public int RequestsPerMinute { get; init; } = 1200;

    /// <summary>Stored pictures fetched: a leaderboard asks for the picture of each row it shows.</summary>
    public int PictureFetchesPerMinute { get; init; } = 20_000;

    /// <summary>Sign-ins of devices that the server has not seen before.</summary>
    public int NewPlayersPerHour { get; init; } = 30;

    /// <summary>The game sends one when an account is bound.</summary>
    public int PicturesPerHour { get; init; } = 20;

    /// <summary>All stored pictures together, in MiB.</summary>
    public int PictureMegabytes { get; init; } = 256;

    /// <summary>
    /// Connections open at once. The server holds fewer than its open-file limit allows, whatever this says, so that a
    /// flood of connections cannot leave it without a file for its database. Null: as many as that limit allows.
    /// </summary>
    public int? Connections { get; init; }

    /// <summary>
    /// Connections open at once from one client, except from a proxy named in the Proxy setting. A game opens one for each
    /// picture that a board asks for at once, about ten, and keeps them for a while: a school's 66 games, each opening its
    /// board at the same moment, hold some 700.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 1024;

    /// <summary>
    /// The bodies of requests under way, read but not yet whole, together, in MiB. A body past it waits a little, and is
    /// then refused with 503; a form as small as the game's sign-in takes none of it. The connections waiting for the rest
    /// of a request or for its body are held to one for each 128 KiB of it, so that they take no more beside.
    /// </summary>
    public int FormMegabytes { get; init; } = 64;

    public long PictureBytes => (long)PictureMegabytes << 20;

    public long FormBytes => (long)FormMegabytes << 20;

    /// <exception cref="ArgumentException">A limit is not a positive number.</exception>
    public void Check()
    {
        (string Name, int Value)[] limits =
        [
            (nameof(RequestsPerMinute), RequestsPerMinute), (nameof(NewPlayersPerHour), NewPlayersPerHour),
            (nameof(PicturesPerHour), PicturesPerHour), (nameof(PictureMegabytes), PictureMegabytes),
            (nameof(PictureFetchesPerMinute), PictureFetchesPerMinute), (nameof(FormMegabytes), FormMegabytes),
            (nameof(Connections), Connections ?? 1), (nameof(ConnectionsPerAddress), ConnectionsPerAddress),
        ];
        foreach (var (name, value) in limits)
        {
            if (value <= 0) throw new ArgumentException($"The server's {name} must be above 0, not {value}.");
        }
    }
}
