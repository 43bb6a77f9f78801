using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>A picture with the entity tag that names its bytes, so that a cache may ask whether its copy is still the one.</summary>
internal sealed record TaggedPicture(byte[] Bytes, string Tag)
{
    public static TaggedPicture Of(byte[] bytes) => new(bytes, TagOf(bytes));

    /// <summary>Half a SHA-256 in hex: the same bytes always get the same tag, so a cache's copy stays good across restarts.</summary>
    public static string TagOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));
}
