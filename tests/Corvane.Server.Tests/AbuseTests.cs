/*
 * Puts the server under load and sends it malformed, oversized and unfinished requests, then
 * checks that it still serves others and has stored nothing it should not. Several tests end with
 * AssertNobodySignedIn, which reads the id given to a new player to learn whether an earlier
 * request created one. The others compare result codes and rankings.
 */
using System.Net.Sockets;
using System.Text;

namespace Corvane.Server.Tests;

/// <summary>Crowds, and requests that the game would never send.</summary>
public class AbuseTests : ServerTest
{
    private const string Form = "application/x-www-form-urlencoded";

    // Fifty clients at full speed from one address go far past the limits, which these tests leave to others.
    public AbuseTests() => Limits = new() { RequestsPerMinute = 10_000, NewPlayersPerHour = 100 };

    [Fact]
    public async Task FiftyClientsAtOnceEachGetTheirOwnRowAndOnlyOneOfThemAContestedAccount()
    {
        var binds = await Task.WhenAll(Enumerable.Range(1, 50).Select(n => Task.Run(async () =>
        {
            var device = $"p{n}";
            for (var round = 1; round <= 5; round++)
            {
                // The seconds equal the client's number, so each row can be told apart and the
                // final order is known.
                Assert.Equal(0, await Upload(device, chapter: 1, round, seconds: n));
                // This upload has a forged signature and the next an unfit field. Both name a
                // higher chapter, so if either were stored the own row below would no longer show
                // chapter 1.
                Assert.Equal(-2, await Upload(device, chapter: 8, round, seconds: n, "crsha=forged"));
                Assert.Equal(-1, await Upload(device, chapter: 7, round, seconds: n, "last_d=9"));
                var own = (await Post("get_ranks", device)).Data["self"]!;
                Assert.Equal((device, 1, n, round), ((string?)own[2], (int)own[4]!, (int)own[5]!, (int)own[6]!));
            }

            // All fifty claim account 7 at the same time; one gets 0 and the other 49 get -5.
            return (await Post("bind_fb", device, $$"""cinfo={"user_id":"7","name":"{{device}}"}""")).Code;
        })));

        // Chapter and round are the same for all, so the seconds decide and p50 leads.
        var standings = Enumerable.Range(1, 50).Reverse().Select(n => $"p{n}").ToArray();
        Assert.Equal(standings, await Names("get_ranks", "p1"));
        Assert.Equal(standings, await Names("get_daily_ranks", "p1"));
        Assert.Equal([.. Enumerable.Repeat(-5, 49), 0], binds.Order());
    }

    [Theory]
    [InlineData("application/json", "{}")]
    [InlineData(Form, "")]
    [InlineData(Form, "%zz=%&&==%ff%")]
    [InlineData(Form, "did=a&did=b")]
    [InlineData(Form, "did=a%00b")]
    [InlineData(Form + "; charset=utf-7", "did=a")]
    [InlineData("multipart/form-data", "did=a")]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: ;\r\n\r\na\r\n--b--")]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data\r\n\r\na\r\n--b--")]
    public async Task AMalformedBodyIsRefused(string type, string text)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(text));
        body.Headers.TryAddWithoutValidation("Content-Type", type);

        // Either refusal will do: some bodies fail while being read, others yield fields that lack
        // a valid signature.
        Assert.InRange((await Send("login", body)).Code, -2, -1);
        await AssertNobodySignedIn();
    }

    /// <summary>
    /// One case goes past the limit on size with a single field of 600,000 characters, the other
    /// past the limit on the number of fields with 5,000 tiny ones.
    /// </summary>
    [Theory]
    [InlineData(1, 600_000)]
    [InlineData(5_000, 1)]
    public async Task AnOversizedFormIsRefusedAlthoughItIsSigned(int fields, int length)
    {
        var padding = Enumerable.Range(0, fields).Select(n => $"pad{n}={new string('x', length)}");
        try
        {
            Assert.Equal(-1, (await Post("login", "ada", padding)).Code);
        }
        catch (HttpRequestException)
        {
            // The server may hang up while the client is still sending.
        }

        await AssertNobodySignedIn();
    }

    [Fact]
    public async Task ARequestThatStallsHalfWayHoldsUpNobody()
    {
        using var stalled = new TcpClient(Http.BaseAddress!.Host, Http.BaseAddress.Port);
        // Announces 99 bytes of body but sends only the 5 of did=a, so the server is left waiting
        // for the rest. The client stays connected until the test ends.
        var half = $"POST /api/v1/login HTTP/1.1\r\nHost: x\r\nContent-Type: {Form}\r\nContent-Length: 99\r\n\r\ndid=a";
        await stalled.GetStream().WriteAsync(Encoding.ASCII.GetBytes(half));

        await AssertNobodySignedIn();
    }

    /// <summary>
    /// Ids are handed out from 1, so a new player gets 1 only if no earlier request made a row. Use
    /// it only in tests that have signed in nobody on purpose.
    /// </summary>
    private async Task AssertNobodySignedIn() => Assert.Equal(1, (int)(await Post("login", "first")).Data["id"]!);
}
