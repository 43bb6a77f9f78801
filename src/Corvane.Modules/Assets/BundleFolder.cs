using System.Security.Cryptography;

namespace Corvane.Modules;

/// <summary>A folder of enciphered bundles. Under the cipher, each is a mark, the hash of its content, and the content.</summary>
public sealed class BundleFolder(string folder, string key)
{
    public const string Extension = ".bundle";

    private const int HeaderSize = 4 + SHA256.HashSizeInBytes + sizeof(int);

    private readonly CustomGzip m_Cipher = new(key);

    private static ReadOnlySpan<byte> Mark => "CVB1"u8;

    /// <summary>Why the first bundle that could not be read failed. Unlike a wrong address, that means a broken installation.</summary>
    public ModuleException? Fault { get; private set; }

    public string PathOf(string name) => Path.Combine(folder, name + Extension);

    public byte[] Read(string name)
    {
        var path = PathOf(name);
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(m_Cipher.CreateReadStream(file, name));
            if (!Mark.SequenceEqual(reader.ReadBytes(Mark.Length)))
            {
                throw Fail($"The bundle '{path}' is damaged, or was baked with another BundleKey.");
            }

            var hash = reader.ReadBytes(SHA256.HashSizeInBytes);
            var content = reader.ReadBytes((int)Math.Clamp(reader.ReadInt32(), 0, file.Length - HeaderSize));
            return SHA256.HashData(content).AsSpan().SequenceEqual(hash) ? content : throw new EndOfStreamException();
        }
        catch (Exception error) when (error is IOException or CryptographicException or UnauthorizedAccessException)
        {
            var fault = error switch
            {
                FileNotFoundException or DirectoryNotFoundException => "is missing",
                EndOfStreamException or CryptographicException => "is damaged",
                _ => "cannot be read",
            };
            throw Fail($"The bundle '{path}' {fault}.", error);
        }
    }

    public void Write(string name, byte[] content)
    {
        // Moved into place, so that an interrupted bake never leaves half a bundle under its real name.
        var draft = PathOf(name) + ".tmp";
        using (var writer = new BinaryWriter(m_Cipher.CreateWriteStream(File.Create(draft), name)))
        {
            writer.Write(Mark);
            writer.Write(SHA256.HashData(content));
            writer.WriteBlock(content);
        }

        File.Move(draft, PathOf(name), overwrite: true);
    }

    /// <summary>A bundle of several entries, by address.</summary>
    public Dictionary<string, byte[]> ReadEntries(string name)
    {
        using var reader = Bytes.Reader(Read(name));
        return new(reader.ReadList(() => KeyValuePair.Create(reader.ReadString(), reader.ReadBlock())));
    }

    public static byte[] Pack(IReadOnlyCollection<KeyValuePair<string, byte[]>> entries) =>
        Bytes.Write(writer => writer.WriteList(entries, entry =>
        {
            writer.Write(entry.Key);
            writer.WriteBlock(entry.Value);
        }));

    private ModuleException Fail(string message, Exception? cause = null)
    {
        var fault = new ModuleException(message, cause);
        Fault ??= fault;
        return fault;
    }
}
