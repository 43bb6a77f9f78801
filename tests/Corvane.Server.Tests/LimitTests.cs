using System.Net;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>The limits per client address, behind a proxy that names each client, and the honest pace that never meets them.</summary>
public class LimitTests : ServerTest
{
    private const string Abuser = "203.0.113.7";
    private const string Neighbour = "198.51.100.4";
    private const string School = "198.51.100.60";
    private const int Rows = 100;

    public LimitTests() => Proxy = "127.0.0.1";

    [Fact]
    public async Task OnlyADeviceNeverSeenCountsAsANewPlayer()
    {
        await RestartWith(new() { NewPlayersPerHour = 3 });
        for (var n = 1; n <= 3; n++) Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "login", $"bot{n}"));

        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(Abuser, "login", "bot4"));
        Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "login", "bot1"));
        Assert.Equal(HttpStatusCode.OK, await Status(Neighbour, "login", "ada"));
        Assert.True((bool)(await Post("login", "bot4")).Data["is_new"]!);
    }

    [Fact]
    public async Task AFloodIsCutOffWhileItsNeighbourGoesOn()
    {
        await RestartWith(new() { RequestsPerMinute = 20 });
        var flood = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Status(Abuser, "get_ranks", "bot")));

        Assert.Equal([(HttpStatusCode.OK, 20), (HttpStatusCode.TooManyRequests, 10)], Tally(flood));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Fetch(Abuser, PicturePath(1)));
        using var unread = await Exchange("get_ranks", new StringContent("not a form"), Abuser);
        Assert.Equal(HttpStatusCode.TooManyRequests, unread.StatusCode);
        Assert.Equal(HttpStatusCode.OK, await Status(Neighbour, "login", "ada"));
        Assert.Equal(HttpStatusCode.OK, await Fetch(Neighbour, "portraits/ada.png"));
    }

    [Fact]
    public async Task AFloodOfPictureFetchesIsCutOffWhileTheSameClientsRequestsGoOn()
    {
        await RestartWith(new() { PictureFetchesPerMinute = 20 });
        var flood = new List<HttpStatusCode>();
        for (var n = 0; n < 30; n++) flood.Add(await Fetch(Abuser, PicturePath(n)));

        Assert.Equal([(HttpStatusCode.NotFound, 20), (HttpStatusCode.TooManyRequests, 10)], Tally(flood));
        Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "login", "bot"));
        Assert.Equal(HttpStatusCode.OK, await Fetch(Neighbour, "portraits/ada.png"));
    }

    // A portrait is drawn at each fetch, and a name of the client's choosing is a new one each time.
    [Fact]
    public async Task PortraitsAreDrawnOnlyWithinTheRequestsCount()
    {
        await RestartWith(new() { RequestsPerMinute = 20 });
        var drawn = new List<HttpStatusCode>();
        for (var n = 0; n < 30; n++) drawn.Add(await Fetch(Abuser, $"Portraits/bot{n}.png"));

        Assert.Equal([(HttpStatusCode.OK, 20), (HttpStatusCode.TooManyRequests, 10)], Tally(drawn));
        Assert.Equal(HttpStatusCode.OK, await Fetch(Neighbour, "portraits/ada.png"));
    }

    [Fact]
    public async Task PicturesHaveALimitOfTheirOwn()
    {
        await RestartWith(new() { PicturesPerHour = 1 });
        var file = $"file={Convert.ToBase64String(await Jpeg("bot"))}";
        await Post("login", "bot");
        await Post("login", "ada");

        Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "upload_picture", "bot", $"path={PicturePath(1)}", file));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(Abuser, "upload_picture", "bot", $"path={PicturePath(1)}", file));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(Abuser, "upload_picture/", "bot", $"path={PicturePath(1)}", file));
        Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "get_ranks", "bot"));
        Assert.Equal(0, (await Post("upload_picture", "ada", $"path={PicturePath(2)}", file)).Code);
    }

    [Theory]
    [InlineData("")]
    [InlineData("10.0.0.0/8, 192.0.2.1")]
    public async Task AClientNamedByAnyoneButTheProxyIsNotBelieved(string proxy)
    {
        Proxy = proxy;
        await RestartWith(new() { NewPlayersPerHour = 1 });

        Assert.Equal(HttpStatusCode.OK, await Status(Abuser, "login", "bot1"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Status(Neighbour, "login", "bot2"));
    }

    /// <summary>A CDN's edge (192.0.2.x) in front of a local proxy: each adds the address it was reached from.</summary>
    [Theory]
    [InlineData("192.0.2.0/24, 127.0.0.1", $"{Abuser}, 192.0.2.9", $"{Neighbour}, {Abuser}, 192.0.2.9", true)]
    [InlineData("192.0.2.0/24, 127.0.0.1", $"{Abuser}, 192.0.2.9", $"{Abuser}, {Neighbour}, 192.0.2.9", false)]
    [InlineData("192.0.2.0/24, 127.0.0.1", $"{Neighbour}, 192.0.2.5, 192.0.2.9", $"{Abuser}, 192.0.2.5, 192.0.2.9", true)]
    [InlineData("127.0.0.1", $"{Abuser}, 192.0.2.9", $"{Neighbour}, 192.0.2.9", true)]
    public async Task AChainOfNamedProxiesIsUnwrappedUpToTheFirstHopThatIsNoneOfThem(
        string proxy, string first, string second, bool isShared)
    {
        Proxy = proxy;
        await RestartWith(new() { NewPlayersPerHour = 1 });

        Assert.Equal(HttpStatusCode.OK, await Status(first, "login", "bot1"));
        Assert.Equal(isShared ? HttpStatusCode.TooManyRequests : HttpStatusCode.OK, await Status(second, "login", "bot2"));
    }

    [Theory]
    [InlineData("2001:db8::1", "2001:db8::2:3", true)]
    [InlineData("2001:db8::1", "2001:db8:0:1::1", false)]
    [InlineData("192.0.2.1", "192.0.2.2", false)]
    [InlineData("192.0.2.1", "::ffff:192.0.2.1", true)]
    public async Task AHostsWholeIpv6NetworkCountsAsOneClient(string first, string second, bool isShared)
    {
        await RestartWith(new() { NewPlayersPerHour = 1 });

        Assert.Equal(HttpStatusCode.OK, await Status(first, "login", "bot1"));
        Assert.Equal(isShared ? HttpStatusCode.TooManyRequests : HttpStatusCode.OK, await Status(second, "login", "bot2"));
    }

    /// <summary>
    /// An hour of a household's five games sent at once, far faster than they would: each signs in, reads the season, refreshes
    /// both boards every minute, fetches pictures for the rows it shows, uploads six runs and two endless scores, and binds an
    /// account with its picture.
    /// </summary>
    [Fact]
    public async Task AnHourOfAHouseholdsGamesIsNeverRefused()
    {
        var outcomes = await Task.WhenAll(Enumerable.Range(1, 5).Select(PlayAnHour));

        Assert.Equal([(HttpStatusCode.OK, 5 * 132)], Tally(outcomes.SelectMany(game => game.Posts)));
        Assert.DoesNotContain(HttpStatusCode.TooManyRequests, outcomes.SelectMany(game => game.Fetches));
    }

    /// <summary>
    /// A school's sixty games behind one address, known to the server, each in the busiest minute that the game has, all at
    /// once and as fast as the server takes them: it signs in, which brings both boards, opens the season, shows its three
    /// boards through to their last row, asking for the picture of every player they show and for its own, and uploads a
    /// run and an endless score. Most players have no picture, and a game asks again for a missing one after a minute.
    /// </summary>
    [Fact]
    public async Task TheBusiestMinuteOfASchoolsSixtyGamesIsNeverRefused()
    {
        const int Games = 60;
        await RestartWith(new() { RequestsPerMinute = 10_000, NewPlayersPerHour = 1000 });
        await FillTheBoards();
        await Task.WhenAll(Enumerable.Range(1, Games).Select(game => Post("login", $"school{game}")));
        await RestartWith(new());

        var outcomes = await Task.WhenAll(Enumerable.Range(1, Games).Select(BusiestMinute));

        Assert.Equal([(HttpStatusCode.OK, Games * 6)], Tally(outcomes.SelectMany(game => game.Posts)));
        Assert.Equal([(HttpStatusCode.NotFound, Games * ((3 * Rows) + 1))], Tally(outcomes.SelectMany(game => game.Fetches)));
    }

    private static (HttpStatusCode, int)[] Tally(IEnumerable<HttpStatusCode> statuses) =>
        [.. statuses.GroupBy(status => status).OrderBy(group => group.Key).Select(group => (group.Key, group.Count()))];

    /// <summary>A hundred players on each board, none of them on two: the best of all time, of today and of the season.</summary>
    private async Task FillTheBoards()
    {
        var today = Now;
        Now = today.AddDays(-1);
        await Task.WhenAll(Enumerable.Range(1, Rows).Select(n => Upload($"best{n}", chapter: 8, round: 5, seconds: n)));
        Now = today;
        await Task.WhenAll(Enumerable.Range(1, Rows).Select(n => Upload($"daily{n}", chapter: 2, round: 5, seconds: n)));
        await Post("login", "endless1");
        var season = (int)(await Post("get_event_info", "endless1", "eid=1")).Data["sid"]!;
        await Task.WhenAll(Enumerable.Range(1, Rows).Select(async n =>
        {
            await Post("login", $"endless{n}");
            await Post("upload_event_score", $"endless{n}", "eid=1", $"sid={season}", $"bt={n}", "br=50");
        }));
    }

    private async Task<(List<HttpStatusCode> Posts, List<HttpStatusCode> Fetches)> BusiestMinute(int game)
    {
        var (device, posts, fetches) = ($"school{game}", new List<HttpStatusCode>(), new List<HttpStatusCode>());
        var own = (int)(await Ask(School, device, posts, "login"))!["id"]!;
        var boards = new[]
        {
            await Ask(School, device, posts, "get_ranks", "round=1"), await Ask(School, device, posts, "get_daily_ranks", "round=1"),
            await Ask(School, device, posts, "get_event_info", "eid=1"),
        };
        var shown = boards.SelectMany(board => board!["ranks"]!.AsArray().Select(row => (int)row![1]!)).Append(own).Distinct();
        foreach (var id in shown) fetches.Add(await Fetch(School, PicturePath(id)));

        var season = (int)boards[2]!["sid"]!;
        await Ask(School, device, posts, "upload_data", UploadFields(device, chapter: 1, round: 1, seconds: 30));
        await Ask(School, device, posts, "upload_event_score", "eid=1", $"sid={season}", "bt=30", "br=1");
        return (posts, fetches);
    }

    /// <returns>The answer's data, or null when it was refused before it was read.</returns>
    private async Task<JsonNode?> Ask(
        string client, string device, List<HttpStatusCode> statuses, string request, params IEnumerable<string> fields)
    {
        using var response = await Exchange(request, Sign(device, fields), client);
        statuses.Add(response.StatusCode);
        if (response.StatusCode != HttpStatusCode.OK) return null;
        var (code, data) = await Read(response);
        Assert.Equal(0, code);
        return data;
    }

    private async Task<(List<HttpStatusCode> Posts, List<HttpStatusCode> Fetches)> PlayAnHour(int game)
    {
        var (device, posts, fetches) = ($"game{game}", new List<HttpStatusCode>(), new List<HttpStatusCode>());
        Task<JsonNode?> Ask(string request, params IEnumerable<string> fields) => this.Ask(Neighbour, device, posts, request, fields);

        var id = (int)(await Ask("login"))!["id"]!;
        var season = (int)(await Ask("get_event_info", "eid=1"))!["sid"]!;
        for (var minute = 0; minute < 60; minute++)
        {
            await Ask("get_ranks", "round=1");
            await Ask("get_daily_ranks", "round=1");
        }

        for (var run = 1; run <= 6; run++) await Ask("upload_data", UploadFields(device, chapter: 1, run, seconds: 60 * run));
        for (var run = 1; run <= 2; run++) await Ask("upload_event_score", "eid=1", $"sid={season}", "bt=300", $"br={run}");
        await Ask("bind_fb", $$"""cinfo={"user_id":"{{game}}","name":"{{device}}"}""");
        await Ask("upload_picture", $"path={PicturePath(id)}", $"file={Convert.ToBase64String(await Jpeg(device))}");
        for (var row = 1; row <= 40; row++) fetches.Add(await Fetch(Neighbour, PicturePath(row)));
        return (posts, fetches);
    }

    private async Task RestartWith(ServerLimits limits)
    {
        Limits = limits;
        await RestartAsync();
    }

    private async Task<HttpStatusCode> Status(string client, string request, string device, params string[] fields)
    {
        using var response = await Exchange(request, Sign(device, fields), client);
        return response.StatusCode;
    }

    private async Task<HttpStatusCode> Fetch(string client, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path) { Headers = { { "X-Forwarded-For", client } } };
        using var response = await Http.SendAsync(request);
        return response.StatusCode;
    }
}
