/*
 * Checks how sprites are set on images and how online pictures are fetched, cached and refused.
 * The constructor restarts the game with PictureServer as its HTTP handler, so answers are made in
 * the process and Requests tells a real fetch from a cached one. Fetch turns the two callbacks of
 * LoadOnlineImage into one result, with null for failure.
 */
using System.Net;

namespace Corvane.Tests;

public sealed class PictureTests : GameTest
{
    /// <summary>Its Base64 holds a '/'.</summary>
    private const string Url = "http://127.0.0.1/a.jpg???";

    private readonly PictureServer m_Server = new();

    public PictureTests() => Restart(configure: services => services with { Http = m_Server });

    [Fact]
    public void TheLastSpriteAskedForWinsAndAMissingOneChangesNothing()
    {
        const string Loaded = "Assets/GameMain/UI/UISprites/Item/moon_felt.png", Slow = "Assets/GameMain/UI/UISprites/Item/heartwood.png";
        // Loading this sprite first means it is at hand when asked for, while the one requested
        // before it may still be on its way. The late arrival must not replace it.
        var (image, wanted) = (new Node().Add<Image>(), GameEntry.Resource.Load<Sprite>(Loaded)!);
        GameEntry.ResMgr.AsyncSetSprite(image, Slow);
        GameEntry.ResMgr.AsyncSetSprite(image, Loaded, autoSize: true);
        Run();
        GameEntry.ResMgr.AsyncSetSprite(image, "nowhere.png");
        Run();

        Assert.Same(wanted, image.Sprite);
        Assert.Equal(wanted.Size, image.Node.Size);
        Assert.Contains(Host.Errors, error => error.Contains("nowhere.png"));
    }

    [Fact]
    public void APictureIsFetchedOnceAndThenComesFromTheDisk()
    {
        // Guards the premise: a '/' separates folders, so such Base64 cannot serve as a file name
        // as it stands.
        Assert.Contains('/', Utils.EncodeBase64(Url));
        Assert.NotNull(Fetch(Url));
        // The restart drops what was held in memory, so a count still at 1 means that the second
        // picture came from the disk.
        Restart();
        Assert.NotNull(Fetch(Url));
        Assert.Equal(1, m_Server.Requests);
    }

    [Fact]
    public void APictureThatCannotBeWrittenStaysInMemory()
    {
        // A plain file at this path keeps the cache folder from being created. The same instance
        // must then come back from memory.
        File.WriteAllText(ResMgrComponent.GetImageCachePath(), "A file where the folder should be.");
        Assert.Same(Fetch(Url)!, Fetch(Url));
        Assert.Equal(1, m_Server.Requests);
    }

    [Fact]
    public void AMissingPictureIsAskedForAgainOnlyAfterAMinute()
    {
        const string Gone = "http://127.0.0.1/gone";
        Assert.Null(Fetch(Gone));
        Assert.Null(Fetch(Gone));
        Assert.Equal(1, m_Server.Requests);

        // The failure was remembered for the second call. After 60 seconds the address is asked
        // for again, which makes two requests, and the good picture makes three.
        RunSeconds(60);
        Assert.Null(Fetch(Gone));
        Assert.NotNull(Fetch(Url));
        Assert.Equal(3, m_Server.Requests);
    }

    /// <summary>
    /// The first two addresses are turned down before a request is made; the others reach the
    /// server and fail on its answer.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 0)]
    [InlineData("http://127.0.0.1/gone", 1)]
    [InlineData("http://127.0.0.1/text", 1)]
    [InlineData("http://127.0.0.1/long", 1)]
    [InlineData("http://127.0.0.1/wide", 1)]
    public void ABadAddressOrAnswerFails(string url, int requests)
    {
        Assert.Null(Fetch(url));
        Assert.Equal(requests, m_Server.Requests);
    }

    private Texture? Fetch(string url)
    {
        List<Texture?> outcomes = [];
        GameEntry.ResMgr.LoadOnlineImage(url, outcomes.Add, () => outcomes.Add(null));
        Host.RunUntil(() => outcomes.Count > 0);
        // Fails if both callbacks ran or one ran twice, not just if the result is wrong.
        return Assert.Single(outcomes);
    }

    private sealed class PictureServer : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var (path, picture) = (request.RequestUri!.AbsolutePath, Texture.White.EncodePng());
            // The game's own API calls are answered but not counted, so they cannot disturb the
            // numbers the tests compare.
            if (path.StartsWith("/api/")) return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));
            Requests++;
            // Each bad answer has one fault: "/long" starts with a valid picture and exceeds the
            // limit by that picture's size, "/wide" is a valid PNG of 5000 pixels at 4 bytes each,
            // and "/gone" carries a good picture under a 404.
            byte[] body = path switch
            {
                "/text" => [.. "No picture."u8],
                "/long" => [.. picture, .. new byte[WebRequestModule.MaxAnswerBytes]],
                "/wide" => new Texture(5000, 1, () => new byte[20000]).EncodePng(),
                _ => picture,
            };
            var status = path == "/gone" ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) });
        }
    }
}
