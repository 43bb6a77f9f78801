/*
 * Checks login, uploads, names and account binding against a running server. Tests send requests
 * through Post and Upload, look at the result code, where 0 is success and a negative number a
 * refusal, and then read the player or the rankings back to see what was really stored.
 * RestartAsync starts the server again over the same data, and Now is the clock by which upload
 * times are judged, so a test can move it.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;

namespace Corvane.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task ADeviceIsNewOnceAndKeepsItsIdAcrossARestart()
    {
        var first = (await Post("login", "ada")).Data;
        // The restart makes sure that the second answer comes from the disk and not from memory.
        await RestartAsync();
        var second = (await Post("login", "ada")).Data;

        Assert.True((bool)first["is_new"]!);
        Assert.False((bool)second["is_new"]!);
        Assert.Equal((int)first["id"]!, (int)second["id"]!);
        Assert.Equal(2, (int)second["srv_config"]!["banner_on"]!);
    }

    [Theory]
    [InlineData("SigningKey", "")]
    [InlineData("SigningKey", "0123456789abcdé")]
    [InlineData("RequestsPerMinute", "0")]
    [InlineData("NewPlayersPerHour", "-1")]
    [InlineData("PicturesPerHour", "0")]
    [InlineData("PictureMegabytes", "0")]
    [InlineData("Proxy", "10.0.0.0/33")]
    [InlineData("Proxy", "127.0.0.1, proxy.example")]
    public Task AServerWithAnUnfitSettingDoesNotStart(string name, string value)
    {
        // The tested setting comes last and replaces an earlier entry of the same name, since
        // index initialisers assign instead of adding. All else is valid, so the exception must
        // come from that one value. A prefix of /33, for instance, exceeds the 32 bits of an IPv4
        // address.
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["DataDir"] = Folder, ["SigningKey"] = Key, [name] = value })
            .Build();
        return Assert.ThrowsAsync<ArgumentException>(() => GameServer.StartAsync(ServerOptions.From(settings)));
    }

    /// <summary>
    /// Each case spoils one field of a good upload. A wrong signature gives -2, a time far from the
    /// server's -3, a foreign device -4 and an unfit value -1. The very long tsp is -1 and not -3
    /// because no date can hold it; the gold is 2^32, which would wrap to 0 in 32 bits. The refused
    /// names show nothing, reverse the text or pile up marks.
    /// </summary>
    [Theory]
    [InlineData("crsha=00000000000000000000000000000000", -2)]
    [InlineData("tsp=1000", -3)]
    [InlineData("tsp=99999999999999999", -1)]
    [InlineData("did=stranger", -4)]
    [InlineData("nick=", -1)]
    [InlineData("nick=two\nlines", -1)]
    [InlineData("nick=   ", -1)]
    [InlineData("nick=\u00A0\u3000", -1)]
    [InlineData("nick=\u3164\u3164", -1)]
    [InlineData("nick=\uFE0F\u034F", -1)]
    [InlineData("nick=\u202Eesrever", -1)]
    [InlineData("nick=a\u200Bb", -1)]
    [InlineData("nick=\U000E0041da", -1)]
    [InlineData("nick=Z\u0301\u0302\u0303\u0304algo", -1)]
    [InlineData("nick=a\u200D\u200Db", -1)]
    [InlineData("nick=\u20DD\u20DD\u20DD", -1)]
    [InlineData("area=../", -1)]
    [InlineData("gold=4294967296", -1)]
    [InlineData("br_8=lots", -1)]
    [InlineData("last_d=9", -1)]
    public async Task ABadUploadIsRefusedAndChangesNothing(string field, int code)
    {
        Assert.Equal(code, await Upload("ada", 2, 5, 100, field));
        Assert.Empty(await Names("get_ranks", "ada"));
        // Read after the rankings, because login creates the player if there is none. Gold of 0
        // shows that nothing of the upload was kept.
        Assert.Equal(0, (int)(await Post("login", "ada")).Data["gold"]!);
    }

    /// <summary>
    /// These names use the same kinds of character that are refused above, but where the script
    /// needs them: two marks on a letter instead of four, single joiners between letters, and tag
    /// characters that follow a flag and end with the closing tag. A stricter name check must still
    /// let them pass.
    /// </summary>
    [Theory]
    [InlineData("Nguye\u0323\u0302n")]
    [InlineData("น้ำ")]
    [InlineData("हिन्दी")]
    [InlineData("👍🏽 ひかり")]
    [InlineData("Z\u0301\u0302a\u0301\u0302")]
    [InlineData("\u0639\u0644\u06CC\u200C\u0631\u0636\u0627")]
    [InlineData("\u0F66\u0F92\u0FB2\u0F7C\u0F63\u0F0B\u0F58 \U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F")]
    [InlineData("\u0D05\u0D30\u0D4D\u200D\u0D1C\u0D41\u0D28\u0D4D\u200D \u1830\u1820\u1837\u180E\u1820")]
    public async Task ANameThatEveryBoardShowsReachesTheBoards(string name)
    {
        Assert.Equal(0, await Upload("ada", 1, 2, 50, $"nick={name}"));
        Assert.Equal([name], await Names("get_ranks", "ada"));
        Assert.Equal(-1, (await Post("bind_fb", "ada", $$"""cinfo={"user_id":"7","name":"{{name}}\u202E"}""")).Code);
        Assert.Equal(name, (string?)(await Post("bind_fb", "ada", $$"""cinfo={"user_id":"7","name":"{{name}}"}""")).Data["nickname"]);
    }

    [Fact]
    public async Task ANameIsKeptWithoutTheSpaceAroundIt()
    {
        Assert.Equal(0, await Upload("ada", 1, 2, 50, "nick=  Ada Lovelace\u3000"));
        Assert.Equal(["Ada Lovelace"], await Names("get_ranks", "ada"));
        // The tab is a JSON escape too, so the trimming has to come after decoding. The name from
        // the account then replaces the uploaded one.
        Assert.Equal("Wren", (string?)(await Post("bind_fb", "ada", """cinfo={"user_id":"7","name":" Wren\t"}""")).Data["nickname"]);
        Assert.Equal(["Wren"], await Names("get_ranks", "ada"));
    }

    [Fact]
    public async Task AnUploadOlderThanTheLastOneTakenChangesNothing()
    {
        var sent = Now.ToUnixTimeMilliseconds();
        Assert.Equal(0, await Upload("ada", 3, 9, 100, "lv=9", "gold=5000"));

        // One millisecond older than the last upload taken is enough for -8, and none of its
        // fields may be stored, the name included.
        Assert.Equal(-8, await Upload("ada", 1, 2, 50, "lv=3", "gold=100", "nick=Old", $"tsp={sent - 1}"));
        // The order is kept per player, so the same old time is fine for bob.
        Assert.Equal(0, await Upload("bob", 1, 2, 50, $"tsp={sent - 1}"));
        Assert.Equal(("ada", 9, 5000), Progress((await Post("login", "ada")).Data));
        Assert.Equal(["ada", "bob"], await Names("get_daily_ranks", "ada"));

        // An equal time is accepted; only an older one is refused.
        Assert.Equal(0, await Upload("ada", 3, 9, 100, "lv=10", $"tsp={sent}"));
        // The gold drops to 70, the amount Upload sends when a test names none, which shows that
        // the whole upload was taken.
        Assert.Equal(("ada", 10, 70), Progress((await Post("login", "ada")).Data));
    }

    [Fact]
    public async Task AClockPutBackDoesNotShutOutTheUploadsThatFollow()
    {
        Assert.Equal(0, await Upload("ada", 3, 9, 100, "lv=9"));
        var ahead = Now.ToUnixTimeMilliseconds();
        Now -= TimeSpan.FromDays(1);

        // The stored time now lies a day in the future. If it still counted, each upload would be
        // refused for a whole day.
        Assert.Equal(0, await Upload("ada", 3, 9, 100, "lv=10"));
        Assert.Equal(10, (int)(await Post("login", "ada")).Data["level"]!);
        // The accepted upload has set a new mark, so from here on order is enforced again by the
        // clock as it now stands.
        Assert.Equal(-8, await Upload("ada", 3, 9, 100, "lv=2", $"tsp={Now.ToUnixTimeMilliseconds() - 1}"));
        // The old time is a day ahead of the clock and fails as a wrong time, -3, before its order
        // matters.
        Assert.Equal(-3, await Upload("ada", 3, 9, 100, "lv=2", $"tsp={ahead}"));
    }

    [Fact]
    public async Task ADatabaseMadeBeforeUploadsWereOrderedKeepsItsPlayers()
    {
        // The action runs while the server is down, so the file can be replaced. The using closes
        // the database before the server opens it again.
        await RestartAsync(() =>
        {
            File.Delete(Path.Combine(Folder, "server.db"));
            using var database = new Database(Folder);
            // Swaps the current tables for a players table of the older shape with one player in
            // it, and leaves out results. The server must add what is missing when it starts.
            database.Execute(
                """
                DROP TABLE results; DROP TABLE players;
                CREATE TABLE players(
                    id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, nickname TEXT NOT NULL DEFAULT '', area TEXT NOT NULL DEFAULT '',
                    level INTEGER NOT NULL DEFAULT 1, exp INTEGER NOT NULL DEFAULT 0, gold INTEGER NOT NULL DEFAULT 0,
                    social_id TEXT UNIQUE, photo_url TEXT NOT NULL DEFAULT '');
                INSERT INTO players(device, nickname, level, gold) VALUES ('ada', 'Ada', 4, 400);
                """);
        });

        var ada = (await Post("login", "ada")).Data;
        // Id 1 and not new: the old row was carried over and not created again by the login.
        Assert.Equal((1, false, ("Ada", 4, 400)), ((int)ada["id"]!, (bool)ada["is_new"]!, Progress(ada)));
        // An old row has no upload time, which must not block the first upload.
        Assert.Equal(0, await Upload("ada", 1, 2, 50, "lv=5"));
        Assert.Equal(5, (int)(await Post("login", "ada")).Data["level"]!);
    }

    [Fact]
    public async Task AnUnknownRequestIsRefused() => Assert.Equal(-1, (await Post("drop_tables", "ada")).Code);

    [Fact]
    public async Task AnAccountAndAPlayerAreEachBoundOnce()
    {
        // The spaces between the closing braces are needed: with $$ two braces in a row would be
        // read as the end of an interpolation.
        static string Account(string id) => $$"""cinfo={"user_id":"{{id}}","name":"Wren","picture":{"data":{"url":"p.png"} } }""";
        await Post("login", "ada");
        await Post("login", "bob");

        // Valid JSON, but a list and not an object. It must leave ada free to bind below.
        Assert.Equal(-1, (await Post("bind_fb", "ada", "cinfo=[1]")).Code);
        var bound = (await Post("bind_fb", "ada", Account("7"))).Data;
        Assert.Equal(("Wren", "7", "p.png"), ((string?)bound["nickname"], (string?)bound["fbid"], (string?)bound["photourl"]));
        // The same code covers both sides: ada already has an account, and account 7 already has a
        // player.
        Assert.Equal(-5, (await Post("bind_fb", "ada", Account("8"))).Code);
        Assert.Equal(-5, (await Post("bind_fb", "bob", Account("7"))).Code);
        Assert.Equal("", (string?)(await Post("login", "bob")).Data["fbid"]);
    }

    /// <summary>
    /// Casting a missing number throws, so a field that the server leaves out fails the test.
    /// </summary>
    private static (string?, int, int) Progress(JsonNode player) =>
        ((string?)player["nickname"], (int)player["level"]!, (int)player["gold"]!);
}
