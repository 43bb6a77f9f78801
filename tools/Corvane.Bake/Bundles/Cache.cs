namespace Corvane.Bake;

/// <summary>Keeps slow results on the disk under their fingerprints.</summary>
internal sealed class Cache(string folder)
{
    public byte[] Get(string fingerprint, Func<byte[]> make)
    {
        var path = Path.Combine(folder, fingerprint);
        if (Read(path) is { } kept) return kept;

        var result = make();
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(draft, Bytes.Compress(result));
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Two atlases may hold the same picture, and Windows replaces no file that is being read.
            File.Delete(draft);
        }

        return result;
    }

    /// <summary>Null for what is missing or was cut short; it is then made again.</summary>
    private static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Bytes.Decompress(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return null;
        }
    }
}
