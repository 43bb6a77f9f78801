using System.Buffers.Text;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Corvane.Server;

/// <summary>
/// Players' pictures, kept in the database under the path from which they are served. A picture is kept only as its pixels
/// encoded again, so that what is served is a whole JPEG and nothing that was sent along with it.
/// </summary>
internal sealed class PictureStore(Database database, ILogger logger, long maxTotalBytes)
{
    public const int MaxEncodedLength = 256 * 1024;

    private const int MaxFileBytes = MaxEncodedLength / 4 * 3;
    private const int MaxSide = 1024;
    private const int Quality = 85;

    private static readonly SKColorSpace s_Srgb = SKColorSpace.CreateSrgb();

    // Set by the refusal that finds the room full and cleared by the next picture taken, so that a full store warns once.
    // Only read and written inside the database's transaction, which takes one request at a time.
    private bool m_IsFull;

    /// <summary>The picture with the tag kept with it. A picture stored before tags were kept gets its tag at its first fetch.</summary>
    public TaggedPicture? Find(string path) => database.Transact(() =>
    {
        var rows = database.Query(
            "SELECT jpeg, tag FROM pictures WHERE path = $0", row => ((byte[])row[0], row.IsDBNull(1) ? null : row.GetString(1)), path);
        if (rows is not [var (jpeg, tag)]) return null;
        if (tag is not null) return new TaggedPicture(jpeg, tag);

        var tagged = TaggedPicture.Of(jpeg);
        database.Execute("UPDATE pictures SET tag = $1 WHERE path = $0", path, tagged.Tag);
        return tagged;
    });

    /// <summary>The picture that a file in Base64 holds, encoded anew.</summary>
    /// <exception cref="Refusal">The file is no JPEG of a tolerable size that decodes to its end.</exception>
    public static byte[] EncodeAgain(string base64) =>
        Reencoded(Base64.IsValid(base64) ? Convert.FromBase64String(base64) : []) ?? throw Refusal.BadField("file");

    /// <summary>A player may write only the own picture, and only while all pictures together stay within their room.</summary>
    /// <param name="jpeg">As <see cref="EncodeAgain(string)"/> gave it.</param>
    public void Store(Player owner, string path, byte[] jpeg)
    {
        var ownName = $"{owner.Id / 1000}/avatar_{owner.Id}.jpg";
        if (path != "prod/" + ownName && path != "dev/" + ownName) throw Refusal.BadField("path");

        if (BytesBesides(path) + jpeg.Length > maxTotalBytes)
        {
            if (!m_IsFull)
            {
                logger.LogWarning(
                    "A picture of player {Id} was refused: the pictures have filled their {Bytes} bytes, and new ones are refused " +
                    "without a further warning until one fits again.", owner.Id, maxTotalBytes);
            }

            m_IsFull = true;
            throw new Refusal(AnswerCode.NoRoom, "The server has no room for more pictures.");
        }

        database.Execute(
            "INSERT OR REPLACE INTO pictures(path, jpeg, tag) VALUES ($0, $1, $2)", path, jpeg, TaggedPicture.TagOf(jpeg));
        m_IsFull = false;
    }

    /// <returns>Null unless the file is a JPEG of a tolerable size that decodes to its end.</returns>
    private static byte[]? Reencoded(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Jpeg, Info: { Width: <= MaxSide, Height: <= MaxSide } info }) return null;
        if (!JpegScans.AreWhole(file, MaxSide)) return null;

        // Decoded into sRGB, the colours of a picture with a profile of its own (a phone's Display P3, a camera's Adobe RGB)
        // are converted from it. The picture encoded again carries no profile, which every viewer reads as sRGB.
        using var pixels = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul, s_Srgb));
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) != SKCodecResult.Success) return null;
        using var upright = Upright.Turn(pixels, codec.EncodedOrigin);
        using var jpeg = upright.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return jpeg is { Size: <= MaxFileBytes } ? jpeg.ToArray() : null;
    }

    // The picture that a new one replaces does not count against it.
    private long BytesBesides(string path) =>
        database.Query("SELECT ifnull(sum(length(jpeg)), 0) FROM pictures WHERE path <> $0", row => row.GetInt64(0), path)[0];
}
