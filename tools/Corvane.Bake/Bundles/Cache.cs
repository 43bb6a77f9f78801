namespace Corvane.Bake;

/// <summary>Keeps slow results on the disk under their fingerprints. Several bakes may share it at once.</summary>
internal sealed class Cache(string folder)
{
    public byte[] Get(string fingerprint, Func<byte[]> make)
    {
        var path = Path.Combine(folder, fingerprint);
        if (File.Exists(path)) return Bytes.Decompress(File.ReadAllBytes(path));

        var result = make();
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(draft, Bytes.Compress(result));
        File.Move(draft, path, overwrite: true);
        return result;
    }
}
