/*
 * Tests how player pictures are checked, stored and served. Most tests log players in, send a file
 * through Store and compare the answer's code, then fetch the picture and look at its bytes,
 * pixels or headers. Players are numbered in the order of their first login, and PicturePath takes
 * that number, so the order of logins matters. The files come from helpers that build or damage
 * JPEGs byte by byte, and some tests give them directly to JpegScans.
 */
using System.Net;
using System.Text;
using SkiaSharp;

namespace Corvane.Server.Tests;

public class PictureTests : ServerTest
{
    /// <summary>
    /// Each name selects an arm of the switch in the test that uses it. A name without an arm sends
    /// an empty file.
    /// </summary>
    public static TheoryData<string> Harms =>
    [
        "png", "cut short", "cut in half and closed again", "taller than its data", "too wide", "too large once encoded again",
        "not Base64",
    ];

    [Fact]
    public async Task APlayerStoresOnlyTheOwnPictureAndItIsServedAsNothingButAJpeg()
    {
        await Post("login", "ada");
        await Post("login", "bob");
        var jpeg = await Jpeg("ada");
        // A JPEG decoder stops at the end marker, so the file is still a good picture with HTML
        // behind it. The picture served must end at the marker, without that text.
        var laden = jpeg.Concat(Encoding.ASCII.GetBytes("<html><script>alert(1)</script></html>")).ToArray();

        // Player 1 is ada, who logged in first. bob signs this request himself but names her path,
        // and the 404 that follows shows that nothing was stored.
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

    /// <summary>A cache in front of the server, such as a school's proxy, keeps a picture for a minute and a portrait for a day.</summary>
    [Fact]
    public async Task APictureMayBeCachedAndIsAskedForAgainByItsTag()
    {
        await Post("login", "ada");
        using var missing = await Http.GetAsync(PicturePath(1));
        // The answer that there is no picture may be cached too, for the same minute.
        Assert.Equal((HttpStatusCode.NotFound, "public, max-age=60"), (missing.StatusCode, $"{missing.Headers.CacheControl}"));

        await Store("ada", 1, await Jpeg("ada"));
        var (status, tag) = await Revalidate(PicturePath(1), null);
        Assert.Equal((HttpStatusCode.NotModified, tag), await Revalidate(PicturePath(1), tag));
        // Other content at the same path must get a new tag, or caches would keep showing the old
        // picture.
        await Store("ada", 1, await Jpeg("bob"));
        var (changed, newTag) = await Revalidate(PicturePath(1), tag);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (status, changed));
        Assert.NotEqual(tag, newTag);

        var (_, portrait) = await Revalidate("portraits/ada.png", null);
        Assert.Equal((HttpStatusCode.NotModified, portrait), await Revalidate("portraits/ada.png", portrait));
        using var served = await Http.GetAsync("portraits/ada.png");
        Assert.Equal("public, max-age=86400", $"{served.Headers.CacheControl}");
    }

    [Fact]
    public async Task APicturesTagIsTheOneKeptWithItAndOneStoredWithoutATagGetsItsTagAtItsFirstFetch()
    {
        // The test first clears the stored tag and expects the same one again, so it can be made
        // from the picture alone. It then stores a different tag and expects that one, which shows
        // that a kept tag is served as it is and not worked out anew.
        await Post("login", "ada");
        await Store("ada", 1, await Jpeg("ada"));
        var (_, tag) = await Revalidate(PicturePath(1), null);

        // As an older server left it, which kept no tags.
        await RestartAsync(() => SetTags("NULL"));
        Assert.Equal((HttpStatusCode.NotModified, tag), await Revalidate(PicturePath(1), tag));
        var kept = "";
        await RestartAsync(() =>
        {
            // Read before SetTags overwrites it: this is the tag that the fetch above left in the
            // database.
            kept = KeptTags();
            SetTags("'0123'");
        });
        // The database holds the tag bare, while the header has it in quotes.
        Assert.Equal(tag, $"\"{kept}\"");
        Assert.Equal((HttpStatusCode.OK, "\"0123\""), await Revalidate(PicturePath(1), tag));

        void SetTags(string tag)
        {
            using var database = new Database(Folder);
            // The value is put in as SQL text, so that it can be NULL as well as a quoted string.
            database.Execute($"UPDATE pictures SET tag = {tag}");
        }

        string KeptTags()
        {
            using var database = new Database(Folder);
            // With the one picture stored here this is its tag alone; a second row would add a
            // comma and fail the comparison.
            return string.Join(", ", database.Query("SELECT tag FROM pictures", row => row.GetString(0)));
        }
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

        // Half a file with an end marker looks finished but lacks data. The width of 1025 is one
        // past the 1024 that the scan tests use as their limit. Noise of 1024 × 1024 keeps within
        // that limit, and its low quality keeps the upload small, so its size only tells once it
        // is encoded again.
        var file = harm switch
        {
            "png" => await Http.GetByteArrayAsync("portraits/bot.png"),
            "cut short" => jpeg[..(jpeg.Length * 2 / 3)],
            "cut in half and closed again" => [.. jpeg[..(jpeg.Length / 2)], 0xff, 0xd9],
            "taller than its data" => Taller(jpeg),
            "too wide" => Noise(1025, 16, quality: 85),
            "too large once encoded again" => Noise(1024, 1024, quality: 15),
            _ => [],
        };
        // The character @ is not in the Base64 alphabet, so this body fails before there is a file
        // to look at.
        var body = harm == "not Base64" ? "file=@@@@" : $"file={Convert.ToBase64String(file)}";
        Assert.Equal(-1, (await Post("upload_picture", "bot", $"path={PicturePath(1)}", body)).Code);
        Assert.Equal(stored, await Http.GetByteArrayAsync(PicturePath(1)));
        // The undamaged JPEG is still taken from another player, so the refusal was due to the
        // file.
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
        // ada is player 1, so each bot's number is also its player number. A seed for each makes
        // the pictures differ.
        for (var bot = 2; bot <= 12; bot++)
        {
            await Post("login", $"bot{bot}");
            codes.Add(await Store($"bot{bot}", bot, Noise(450, 450, quality: 85, seed: bot)));
        }

        // The codes must be a run of 0 followed by nothing but -7. With 11 uploads and at most 9
        // stored, at least two are refused, which the single warning below needs in order to prove
        // anything.
        var stores = codes.TakeWhile(code => code == 0).Count();
        Assert.InRange(stores, 1, 9);
        Assert.All(codes.Skip(stores), code => Assert.Equal(-7, code));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(PicturePath(12))).StatusCode);
        Assert.Equal(1, Warnings());
        Assert.Equal(stored, await Http.GetByteArrayAsync(PicturePath(1)));
        // Replacing ada's picture with the same one fits even now. That success ends the spell of
        // refusals, so the next one is logged again and the count goes to 2.
        Assert.Equal(0, await Store("ada", 1, own));
        Assert.Equal(-7, await Store("bot12", 12, Noise(450, 450, quality: 85, seed: 12)));
        Assert.Equal(2, Warnings());

        int Warnings() => Log.Lines.Count(line => line.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>A progressive photo of ten scans, each restarting at every row of blocks.</summary>
    [Theory]
    [InlineData("whole", 0)]
    [InlineData("cut in half and closed again", -1)]
    [InlineData("closed before its last scan", -1)]
    public async Task AProgressivePhotoIsTakenOnlyWithAllItsScans(string cut, int code)
    {
        await Post("login", "ada");
        var photo = await File.ReadAllBytesAsync(Path.Combine(AppContext.BaseDirectory, "Fixtures", "progressive.jpg"));
        byte[] end = [0xff, 0xd9];
        // The last case cuts at the final start-of-scan marker, 0xff 0xda. What remains is well
        // formed and would decode, only with less detail, so just a check of the scans can tell
        // that it is incomplete. Within scan data 0xff is followed by 0 or a restart mark, so the
        // search does not stop there.
        var file = cut switch
        {
            "whole" => photo,
            "cut in half and closed again" => [.. photo[..(photo.Length / 2)], .. end],
            _ => [.. photo[..photo.AsSpan().LastIndexOf([(byte)0xff, (byte)0xda])], .. end],
        };

        Assert.Equal(code, await Store("ada", 1, file));
    }

    // A progressive frame whose first scan is one band of AC coefficients, coded as nothing but runs of empty blocks: a
    // few bytes that claim a note for each coefficient of every block the frame says it has.
    [Theory]
    [InlineData(40_000)]
    [InlineData(65_535)]
    public void AFrameWiderThanTakenIsRefusedBeforeItsBlocksAreCounted(int side)
    {
        // The frame header gives the side as two bytes for the height and two for the width:
        // 40,000 is 0x9c 0x40. That claims 5,000 × 5,000 blocks, 25 million, in a file of about a
        // thousand bytes.
        byte[] head =
        [
            0xff, 0xd8, 0xff, 0xc2, 0, 11, 8, (byte)(side >> 8), (byte)side, (byte)(side >> 8), (byte)side, 1, 1, 0x11, 0,
            0xff, 0xc4, 0, 20, 0x10, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xe0,
            0xff, 0xda, 0, 8, 1, 1, 0, 1, 63, 0,
        ];
        byte[] file = [.. head, .. new byte[1000], 0xff, 0xd9];

        // Counts what this thread allocates during the check, at most 64 KiB. Even one byte for
        // each of 25 million blocks would go far beyond that, so the size must be refused before
        // memory is taken for the blocks. The file itself is built before the count starts.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(JpegScans.AreWhole(file, 1024));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 16);
    }

    [Fact]
    public void AFileOfThousandsOfScansIsRefused()
    {
        // The two-scan file shows that the frame as built is acceptable, so the refusal below is
        // due to the number of scans.
        Assert.True(JpegScans.AreWhole(EmptyScans(2), 1024));
        Assert.False(JpegScans.AreWhole(EmptyScans(2000), 1024));
    }

    // The decoder gives up at the hundredth scan, and the count of scans must refuse the same files.
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, -1)]
    public async Task AProgressiveFileIsTakenWithUpToNinetyNineScans(int scans, int code)
    {
        await Post("login", "ada");
        var file = EmptyScans(scans);
        // Both results are compared together, so a file that the scan check passes but the upload
        // refuses, or the reverse, fails the test.
        Assert.Equal((code == 0, code), (JpegScans.AreWhole(file, 1024), await Store("ada", 1, file)));
    }

    /// <summary>A photo whose colours are those of its own profile, as phones and cameras write them.</summary>
    /// <remarks>The colours expected follow from each space's published primaries and curve.</remarks>
    [Theory]
    [InlineData("none", 60, 120, 200)]
    [InlineData("ProPhoto", 0, 149, 219)]
    [InlineData("Display P3", 30, 122, 206)]
    [InlineData("Adobe RGB", 0, 121, 204)]
    public async Task APhotoWithAColourProfileIsServedInSrgbWithoutOne(string profile, int red, int green, int blue)
    {
        await Post("login", "ada");
        // The same three numbers mean another colour in each space. Read as Adobe RGB, 60, 120,
        // 200 is 0, 121, 204 in sRGB, so a server that dropped the profile without converting
        // would fail.
        var photo = Solid(32, 32, (60, 120, 200), ColourSpace(profile));
        // Makes sure that the photo carries a profile at all; without one the case would test
        // nothing.
        Assert.Equal(profile != "none", Contains(photo, "ICC_PROFILE"));
        Assert.Equal(0, await Store("ada", 1, photo));

        var file = await Http.GetByteArrayAsync(PicturePath(1));
        using var served = SKBitmap.Decode(file);
        var colour = served.GetPixel(16, 16);
        Assert.False(Contains(file, "ICC_PROFILE"));
        // JPEG rounds colours, so each channel may be off by 3: an expected 30 passes from 27 to
        // 33.
        Assert.All(new[] { (colour.Red, red), (colour.Green, green), (colour.Blue, blue) },
            channel => Assert.InRange(channel.Item1, channel.Item2 - 3, channel.Item2 + 3));
    }

    /// <summary>A photo stored as the camera saw it, whose EXIF orientation says how it is meant to be seen.</summary>
    [Theory]
    [InlineData(1, 64, 32, "top left")]
    [InlineData(2, 64, 32, "top right")]
    [InlineData(3, 64, 32, "bottom right")]
    [InlineData(4, 64, 32, "bottom left")]
    [InlineData(5, 32, 64, "top left")]
    [InlineData(6, 32, 64, "top right")]
    [InlineData(7, 32, 64, "bottom right")]
    [InlineData(8, 32, 64, "bottom left")]
    public async Task APhotoIsServedTheWayUpItsOrientationSays(int orientation, int width, int height, string redCorner)
    {
        await Post("login", "ada");
        using var stored = new SKBitmap(64, 32);
        using (var canvas = new SKCanvas(stored))
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 32, 16, red);
        }

        var jpeg = stored.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
        // The EXIF segment goes directly behind the two bytes that start a JPEG, ahead of all
        // other segments. The pixels stay as they were, so only the orientation differs between
        // cases.
        Assert.Equal(0, await Store("ada", 1, [.. jpeg[..2], .. ExifOrientation(orientation), .. jpeg[2..]]));

        using var served = SKBitmap.Decode(await Http.GetByteArrayAsync(PicturePath(1)));
        (string Name, int X, int Y)[] corners =
            [("top left", 1, 1), ("top right", 3, 1), ("bottom left", 1, 3), ("bottom right", 3, 3)];
        // Samples the middle of each quarter, away from the edges where JPEG blurs red into blue.
        // In a picture of 32 × 64 the top right sample is at 24, 16.
        var reds = corners.Where(corner => served.GetPixel(corner.X * served.Width / 4, corner.Y * served.Height / 4).Red > 200);
        // Joining the names also checks that just one quarter is red; two would give "top left,
        // top right".
        Assert.Equal((width, height, redCorner), (served.Width, served.Height, string.Join(", ", reds.Select(corner => corner.Name))));
    }

    /// <summary>A grey progressive frame of 1024 × 1024: its DC scan, then scans of every block's AC coefficients in two bytes each.</summary>
    private static byte[] EmptyScans(int scans)
    {
        // The bytes 4, 0 are 1024 for each side, so there are 128 × 128 = 16,384 blocks. The DC
        // table has a single code of one bit, meaning no change, so one bit a block gives 2,048
        // zero bytes of data.
        byte[] head =
        [
            0xff, 0xd8, 0xff, 0xc2, 0, 11, 8, 4, 0, 4, 0, 1, 1, 0x11, 0,
            0xff, 0xdb, 0, 67, 0, .. Enumerable.Repeat((byte)1, 64),
            0xff, 0xc4, 0, 20, 0x00, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x00,
            0xff, 0xc4, 0, 20, 0x10, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xe0,
            0xff, 0xda, 0, 8, 1, 1, 0, 0, 0, 0, .. new byte[128 * 128 / 8],
        ];
        // The two data bytes are the one-bit code 0, fourteen ones and a filling bit. Code 0xe0
        // stands for 16,384 empty blocks plus the number in those fourteen bits, 16,383, which is
        // enough for the whole frame.
        byte[] band = [0xff, 0xda, 0, 8, 1, 1, 0, 1, 63, 0, 0x7f, 0xfe];
        // The head already has the DC scan, so it counts as one of the scans. The number must be
        // at least 1, since Repeat throws on a negative count.
        return [.. head, .. Enumerable.Repeat(band, scans - 1).SelectMany(scan => scan), 0xff, 0xd9];
    }

    /// <summary>
    /// The null for "none" leaves the photo without a profile. A misspelt name gives null as well,
    /// and the test's check for a profile then fails.
    /// </summary>
    private static SKColorSpace? ColourSpace(string profile) => profile switch
    {
        "ProPhoto" => SKColorSpace.CreateRgb(new SKColorSpaceTransferFn { G = 1.8f, A = 1 },
            new SKColorSpacePrimaries(0.7347f, 0.2653f, 0.1596f, 0.8404f, 0.0366f, 0.0001f, 0.3457f, 0.3585f).ToColorSpaceXyz()),
        "Display P3" => SKColorSpace.CreateRgb(SKColorSpaceTransferFn.Srgb, SKColorSpaceXyz.DisplayP3),
        "Adobe RGB" => SKColorSpace.CreateRgb(new SKColorSpaceTransferFn { G = 563f / 256, A = 1 }, SKColorSpaceXyz.AdobeRgb),
        _ => null,
    };

    /// <summary>A JPEG of one colour, given in the space whose profile it carries.</summary>
    private static byte[] Solid(int width, int height, (byte R, byte G, byte B) colour, SKColorSpace? space)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul, space));
        var pixels = bitmap.GetPixelSpan();
        // Writes the channel bytes directly, four to a pixel, because drawing could convert the
        // colour into the bitmap's space.
        for (var at = 0; at < pixels.Length; at += 4) (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.R, colour.G, colour.B, 255);
        return bitmap.Encode(SKEncodedImageFormat.Jpeg, 100).ToArray();
    }

    /// <summary>An APP1 segment whose EXIF holds nothing but the orientation.</summary>
    private static byte[] ExifOrientation(int orientation) =>
    [
        0xff, 0xe1, 0, 34, .. "Exif\0\0"u8, .. "MM\0\x2a"u8, 0, 0, 0, 8,
        0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, (byte)orientation, 0, 0,
        0, 0, 0, 0,
    ];

    /// <summary>The same data under a frame that claims half as many lines again.</summary>
    private static byte[] Taller(byte[] jpeg)
    {
        // Changes a copy, as the caller stores the undamaged file afterwards.
        var taller = jpeg.ToArray();
        // Behind the marker 0xff 0xc0 come two bytes of length and one of precision, then the
        // height, high byte first: hence 5. The file must be a baseline JPEG, the kind that has
        // this marker. A height of 128 becomes 192.
        var frame = taller.AsSpan().IndexOf([(byte)0xff, (byte)0xc0]) + 5;
        var lines = (taller[frame] << 8) | taller[frame + 1];
        (taller[frame], taller[frame + 1]) = ((byte)((lines * 3 / 2) >> 8), (byte)(lines * 3 / 2));
        return taller;
    }

    /// <returns>The status and the tag that the server gives, to a request that names the tag of the copy it has.</returns>
    private async Task<(HttpStatusCode, string?)> Revalidate(string path, string? tag)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        // ETag.Tag keeps its quotes, so a tag returned by this method can be passed back
        // unchanged. With null the request is a plain fetch.
        if (tag is not null) request.Headers.IfNoneMatch.ParseAdd(tag);
        using var response = await Http.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();
        // Checks both directions: a 304 has no body, and an answer of another status has one.
        Assert.Equal(response.StatusCode == HttpStatusCode.NotModified, body.Length == 0);
        return (response.StatusCode, response.Headers.ETag?.Tag);
    }

    private static string? ContentType(HttpResponseMessage response) => response.Content.Headers.ContentType?.MediaType;

    private static bool Contains(byte[] file, string text) => file.AsSpan().IndexOf(Encoding.ASCII.GetBytes(text)) >= 0;

    /// <summary>Pixels that no JPEG compresses much.</summary>
    private static byte[] Noise(int width, int height, int quality, int seed = 1)
    {
        using var bitmap = new SKBitmap(width, height);
        // The same seed and size give the same pixels, so a refused picture can be sent again
        // exactly.
        new Random(seed).NextBytes(bitmap.GetPixelSpan());
        return bitmap.Encode(SKEncodedImageFormat.Jpeg, quality).ToArray();
    }

    /// <summary>
    /// Returns the code inside the server's answer, not the HTTP status: here 0 for stored, -1 for
    /// refused and -7 for no room left. The device signs the request while playerId only forms the
    /// path, so a test can let one player aim at another's picture.
    /// </summary>
    private async Task<int> Store(string device, int playerId, byte[] file) =>
        (await Post("upload_picture", device, $"path={PicturePath(playerId)}", $"file={Convert.ToBase64String(file)}")).Code;
}
