using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Corvane.Modules;

/// <summary>A folder of enciphered bundles. Under the cipher, each is a mark, the hash of its content, and the content.</summary>
public sealed class BundleFolder(string folder, string key)
{
    public const string Extension = ".bundle";

    private const int HeaderSize = 4 + SHA256.HashSizeInBytes + sizeof(int);

    private readonly CustomGzip m_Cipher = new(key);
    private readonly ConcurrentDictionary<string, bool> m_Checked = [];

    private static ReadOnlySpan<byte> Mark => "CVB1"u8;

    /// <summary>Why the first bundle that could not be read failed. Unlike a wrong address, that means a broken installation.</summary>
    public ModuleException? Fault { get; private set; }

    public string PathOf(string name) => Path.Combine(folder, name + Extension);

    public byte[] Read(string name) => Reading(name, () =>
    {
        using var reader = OpenContent(name, out var hash, out var length);
        var content = reader.ReadBytes(length);
        return SHA256.HashData(content).AsSpan().SequenceEqual(hash) ? content : throw new EndOfStreamException();
    });

    /// <summary>
    /// For content too large to hold: a stream that reads it from the disk, followed by the cipher's padding. The first
    /// opening checks all of it, so that no damaged byte is ever handed out.
    /// </summary>
    public Stream Open(string name) => Reading(name, () =>
    {
        if (!m_Checked.GetOrAdd(name, IsWhole)) throw new EndOfStreamException();
        return OpenContent(name, out _, out _).BaseStream;
    });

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

    private bool IsWhole(string name)
    {
        using var reader = OpenContent(name, out var hash, out var length);
        using var actual = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> buffer = stackalloc byte[32 * 1024];
        for (var left = length; left > 0; left -= buffer.Length)
        {
            var piece = buffer[..Math.Min(left, buffer.Length)];
            reader.ReadExactly(piece);
            actual.AppendData(piece);
        }

        return actual.GetCurrentHash().AsSpan().SequenceEqual(hash);
    }

    private BinaryReader OpenContent(string name, out byte[] hash, out int length)
    {
        var file = File.OpenRead(PathOf(name));
        try
        {
            var reader = new BinaryReader(m_Cipher.CreateReadStream(file, name));
            if (!Mark.SequenceEqual(reader.ReadBytes(Mark.Length)))
            {
                throw Fail($"The bundle '{PathOf(name)}' is damaged, or was baked with another BundleKey.");
            }

            hash = reader.ReadBytes(SHA256.HashSizeInBytes);
            length = (int)Math.Clamp(reader.ReadInt32(), 0, file.Length - HeaderSize);
            return reader;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Turns whatever goes wrong into an error that names the file.</summary>
    private T Reading<T>(string name, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is IOException or CryptographicException or UnauthorizedAccessException)
        {
            var fault = error switch
            {
                FileNotFoundException or DirectoryNotFoundException => "is missing",
                EndOfStreamException or CryptographicException => "is damaged",
                _ => "cannot be read",
            };
            throw Fail($"The bundle '{PathOf(name)}' {fault}.", error);
        }
    }

    private ModuleException Fail(string message, Exception? cause = null)
    {
        var fault = new ModuleException(message, cause);
        Fault ??= fault;
        return fault;
    }
}
