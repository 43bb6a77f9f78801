using Microsoft.Extensions.Configuration;

namespace Corvane.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task ADeviceIsNewOnceAndKeepsItsIdAcrossARestart()
    {
        var first = (await Post("login", "ada")).Data;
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
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["DataDir"] = Folder, ["SigningKey"] = Key, [name] = value })
            .Build();
        return Assert.ThrowsAsync<ArgumentException>(() => GameServer.StartAsync(ServerOptions.From(settings)));
    }

    [Theory]
    [InlineData("crsha=00000000000000000000000000000000", -2)]
    [InlineData("tsp=1000", -3)]
    [InlineData("tsp=99999999999999999", -1)]
    [InlineData("did=stranger", -4)]
    [InlineData("nick=", -1)]
    [InlineData("nick=two\nlines", -1)]
    [InlineData("area=../", -1)]
    [InlineData("gold=4294967296", -1)]
    [InlineData("br_8=lots", -1)]
    [InlineData("last_d=9", -1)]
    public async Task ABadUploadIsRefusedAndChangesNothing(string field, int code)
    {
        Assert.Equal(code, await Upload("ada", 2, 5, 100, field));
        Assert.Empty(await Names("get_ranks", "ada"));
        Assert.Equal(0, (int)(await Post("login", "ada")).Data["gold"]!);
    }

    [Fact]
    public async Task AnUnknownRequestIsRefused() => Assert.Equal(-1, (await Post("drop_tables", "ada")).Code);

    [Fact]
    public async Task AnAccountAndAPlayerAreEachBoundOnce()
    {
        static string Account(string id) => $$"""cinfo={"user_id":"{{id}}","name":"Wren","picture":{"data":{"url":"p.png"} } }""";
        await Post("login", "ada");
        await Post("login", "bob");

        Assert.Equal(-1, (await Post("bind_fb", "ada", "cinfo=[1]")).Code);
        var bound = (await Post("bind_fb", "ada", Account("7"))).Data;
        Assert.Equal(("Wren", "7", "p.png"), ((string?)bound["nickname"], (string?)bound["fbid"], (string?)bound["photourl"]));
        Assert.Equal(-5, (await Post("bind_fb", "ada", Account("8"))).Code);
        Assert.Equal(-5, (await Post("bind_fb", "bob", Account("7"))).Code);
        Assert.Equal("", (string?)(await Post("login", "bob")).Data["fbid"]);
    }
}
