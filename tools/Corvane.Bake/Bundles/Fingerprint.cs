/*
 * Hashes whatever decides a result into a name of 32 hex digits. The overload for parts puts the
 * hash of the baking code first, so a change in that code renames its results, while the overload
 * for bytes hashes them alone.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Bake;

/// <summary>Names a result by all that goes into it, the baking code included.</summary>
internal static class Fingerprint
{
    private static readonly string s_Code = HashBakingCode();

    /// <summary>
    /// The separator keeps "ab", "c" apart from "a", "bc".
    /// </summary>
    public static string Of(params IEnumerable<object?> parts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', parts.Prepend(s_Code))));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    private static string HashBakingCode() => Of(Bytes.Write(writer =>
    {
        var assembly = typeof(Fingerprint).Assembly;
        writer.Write(string.Join(" ", assembly.GetReferencedAssemblies().Where(library => library.FullName.Contains("Skia"))));
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            using var source = assembly.GetManifestResourceStream(name)!;
            source.CopyTo(writer.BaseStream);
        }
    }));
}
