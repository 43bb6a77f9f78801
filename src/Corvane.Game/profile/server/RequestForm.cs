using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Corvane;

/// <summary>The fields of a request to the game server, in the order they are sent.</summary>
public sealed class RequestForm
{
    private readonly List<KeyValuePair<string, string>> m_Fields = [];

    public RequestForm(string deviceId) => Add("did", Uri.EscapeDataString(deviceId));

    public RequestForm Add(string name, object value)
    {
        m_Fields.Add(new(name, Convert.ToString(value, CultureInfo.InvariantCulture)!));
        return this;
    }

    /// <summary>Closes the form with the time stamp and the signature, which covers the values before any form encoding.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> FillFormWithKey(string signingKey, DateTimeOffset now)
    {
        Add("tsp", now.ToUnixTimeMilliseconds());
        var pairs = m_Fields.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => $"{field.Key}={field.Value}");
        Add("crsha", GetHash(string.Join('&', pairs) + signingKey));
        return m_Fields;
    }

    private static string GetHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
