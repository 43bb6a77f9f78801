using System.Security.Cryptography;
using System.Text;

namespace Corvane.Modules;

/// <summary>The cipher of the bundles. It compresses nothing, and it only keeps casual eyes out: the key ships with the game.</summary>
public sealed class CustomGzip(string key)
{
    private readonly byte[] m_Key = key.Length == 16 && key.All(char.IsAsciiLetterOrDigit)
        ? Encoding.ASCII.GetBytes(key)
        : throw new ModuleException("The BundleKey setting must be 16 letters and digits.");

    public Stream CreateReadStream(Stream input, string id) => Wrap(input, CryptoStreamMode.Read);

    public Stream CreateWriteStream(Stream input, string id) => Wrap(input, CryptoStreamMode.Write);

    private CryptoStream Wrap(Stream stream, CryptoStreamMode mode)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.Zeros;
        aes.Key = m_Key;
        return new(stream, mode == CryptoStreamMode.Read ? aes.CreateDecryptor() : aes.CreateEncryptor(), mode);
    }
}
