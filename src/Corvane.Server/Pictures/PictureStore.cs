using System.Buffers.Text;
using SkiaSharp;

namespace Corvane.Server;

/// <summary>Players' pictures, kept in the database under the path from which they are served.</summary>
internal sealed class PictureStore(Database database)
{
    public const int MaxEncodedLength = 256 * 1024;

    private const int MaxSide = 1024;

    public byte[]? Find(string path) =>
        database.Transact(() => database.Query("SELECT jpeg FROM pictures WHERE path = $0", row => (byte[])row[0], path).SingleOrDefault());

    /// <summary>A player may write only the own picture.</summary>
    public void Store(Player owner, string path, string base64)
    {
        var ownName = $"{owner.Id / 1000}/avatar_{owner.Id}.jpg";
        if (path != "prod/" + ownName && path != "dev/" + ownName) throw Refusal.BadField("path");

        var jpeg = Base64.IsValid(base64) ? Convert.FromBase64String(base64) : [];
        if (!IsSmallJpeg(jpeg)) throw Refusal.BadField("file");
        database.Execute("INSERT OR REPLACE INTO pictures(path, jpeg) VALUES ($0, $1)", path, jpeg);
    }

    private static bool IsSmallJpeg(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        return codec is { EncodedFormat: SKEncodedImageFormat.Jpeg, Info: { Width: <= MaxSide, Height: <= MaxSide } };
    }
}
