using System.Net;
using System.Text;
using SkiaSharp;

namespace Corvane.Server.Tests;

public class PictureTests : ServerTest
{
    public static TheoryData<string> Harms => ["png", "cut short", "too wide", "too large once encoded again", "not Base64"];

    [Fact]
    public async Task APlayerStoresOnlyTheOwnPictureAndItIsServedAsNothingButAJpeg()
    {
        await Post("login", "ada");
        await Post("login", "bob");
        var jpeg = await Jpeg("ada");
        var laden = jpeg.Concat(Encoding.ASCII.GetBytes("<html><script>alert(1)</script></html>")).ToArray();

        Assert.Equal(-1, await Store("bob", 1, jpeg));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(PicturePath(1))).StatusCode);
        Assert.Equal(0, await Store("ada", 1, laden));

        using var served = await Http.GetAsync(PicturePath(1));
        var file = await served.Content.ReadAsByteArrayAsync();
        using var picture = SKBitmap.Decode(file);
        Assert.Equal(("image/jpeg", (128, 128), false), (ContentType(served), (picture.Width, picture.Height), Contains(file, "<script")));
        Assert.Equal([0xff, 0xd9], file[^2..]);
        Assert.Equal(["nosniff"], served.Headers.GetValues("X-Content-Type-Options"));
        Assert.Equal(["nosniff"], (await Http.GetAsync("portraits/ada.png")).Headers.GetValues("X-Content-Type-Options"));
    }

    [Theory]
    [MemberData(nameof(Harms))]
    public async Task AFileThatIsNoWholePictureOfATolerableSizeIsRefusedAndTheOldOneStays(string harm)
    {
        await Post("login", "bot");
        await Post("login", "ada");
        var jpeg = await Jpeg("bot");
        await Store("bot", 1, jpeg);
        var stored = await Http.GetByteArrayAsync(PicturePath(1));

        var file = harm switch
        {
            "png" => await Http.GetByteArrayAsync("portraits/bot.png"),
            "cut short" => jpeg[..(jpeg.Length * 2 / 3)],
            "too wide" => Noise(1025, 16, quality: 85),
            "too large once encoded again" => Noise(1024, 1024, quality: 15),
            _ => [],
        };
        var body = harm == "not Base64" ? "file=@@@@" : $"file={Convert.ToBase64String(file)}";
        Assert.Equal(-1, (await Post("upload_picture", "bot", $"path={PicturePath(1)}", body)).Code);
        Assert.Equal(stored, await Http.GetByteArrayAsync(PicturePath(1)));
        Assert.Equal(0, await Store("ada", 2, jpeg));
    }

    [Fact]
    public async Task PastTheirRoomNewPicturesAreRefusedWithOneWarningUntilOneFitsAgainAndTheOldOnesStay()
    {
        Limits = new() { PictureMegabytes = 1 };
        await RestartAsync();
        await Post("login", "ada");
        var own = await Jpeg("ada");
        await Store("ada", 1, own);
        var stored = await Http.GetByteArrayAsync(PicturePath(1));

        var codes = new List<int>();
        for (var bot = 2; bot <= 12; bot++)
        {
            await Post("login", $"bot{bot}");
            codes.Add(await Store($"bot{bot}", bot, Noise(450, 450, quality: 85, seed: bot)));
        }

        var stores = codes.TakeWhile(code => code == 0).Count();
        Assert.InRange(stores, 1, 9);
        Assert.All(codes.Skip(stores), code => Assert.Equal(-7, code));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(PicturePath(12))).StatusCode);
        Assert.Equal(1, Warnings());
        Assert.Equal(stored, await Http.GetByteArrayAsync(PicturePath(1)));
        Assert.Equal(0, await Store("ada", 1, own));
        Assert.Equal(-7, await Store("bot12", 12, Noise(450, 450, quality: 85, seed: 12)));
        Assert.Equal(2, Warnings());

        int Warnings() => Log.Lines.Count(line => line.Contains("refused", StringComparison.Ordinal));
    }

    private static string? ContentType(HttpResponseMessage response) => response.Content.Headers.ContentType?.MediaType;

    private static bool Contains(byte[] file, string text) => file.AsSpan().IndexOf(Encoding.ASCII.GetBytes(text)) >= 0;

    /// <summary>Pixels that no JPEG compresses much.</summary>
    private static byte[] Noise(int width, int height, int quality, int seed = 1)
    {
        using var bitmap = new SKBitmap(width, height);
        new Random(seed).NextBytes(bitmap.GetPixelSpan());
        return bitmap.Encode(SKEncodedImageFormat.Jpeg, quality).ToArray();
    }

    private async Task<int> Store(string device, int playerId, byte[] file) =>
        (await Post("upload_picture", device, $"path={PicturePath(playerId)}", $"file={Convert.ToBase64String(file)}")).Code;
}
