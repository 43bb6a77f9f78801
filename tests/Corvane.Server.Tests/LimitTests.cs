using System.Net;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>The limits per client address, behind a proxy that names each client, and the honest pace that never meets them.</summary>
public class LimitTests : ServerTest
{
    private const string Abuser = "203.0.113.7";
    private const string Neighbour = "198.51.100.4";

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
        Assert.Equal(HttpStatusCode.TooManyRequests, await Fetch(Abuser, "portraits/bot.png"));
        using var unread = await Exchange("get_ranks", new StringContent("not a form"), Abuser);
        Assert.Equal(HttpStatusCode.TooManyRequests, unread.StatusCode);
        Assert.Equal(HttpStatusCode.OK, await Status(Neighbour, "login", "ada"));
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

    private static (HttpStatusCode, int)[] Tally(IEnumerable<HttpStatusCode> statuses) =>
        [.. statuses.GroupBy(status => status).OrderBy(group => group.Key).Select(group => (group.Key, group.Count()))];

    private async Task<(List<HttpStatusCode> Posts, List<HttpStatusCode> Fetches)> PlayAnHour(int game)
    {
        var (device, posts, fetches) = ($"game{game}", new List<HttpStatusCode>(), new List<HttpStatusCode>());
        async Task<JsonNode?> Ask(string request, params IEnumerable<string> fields)
        {
            using var response = await Exchange(request, Sign(device, fields), Neighbour);
            posts.Add(response.StatusCode);
            if (response.StatusCode != HttpStatusCode.OK) return null;
            var (code, data) = await Read(response);
            Assert.Equal(0, code);
            return data;
        }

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
