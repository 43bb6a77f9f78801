using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The fields of a request whose signature and time stamp hold. Every read states the bounds it accepts.</summary>
internal sealed class SignedForm
{
    private const string SignatureField = "crsha";

    /// <summary>How far a request's time stamp may be off the server's clock, either way.</summary>
    public static readonly TimeSpan MaxClockSkew = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, string> m_Fields;

    private SignedForm(Dictionary<string, string> fields) => m_Fields = fields;

    public string DeviceId => Text("did", 1, 128);

    /// <summary>When the client sent the request, by its own clock, in milliseconds.</summary>
    public long TimeStamp { get; private set; }

    /// <returns>Null when the request is not to be answered further, as <see cref="FormBodies.ReadAsync"/> tells.</returns>
    public static async Task<SignedForm?> ReadAsync(HttpContext context, FormBodies bodies, string signingKey, DateTimeOffset now)
    {
        if (await bodies.ReadAsync(context) is not { } fields) return null;
        var form = new SignedForm(fields.ToDictionary(field => field.Key, field => field.Value is [{ } only] ? only : throw Refusal.BadField(field.Key)));
        if (!form.IsSignedWith(signingKey)) throw new Refusal(AnswerCode.BadSignature, "The signature does not match.");

        form.TimeStamp = form.Number("tsp", 0, DateTimeOffset.MaxValue.ToUnixTimeMilliseconds());
        return (now - DateTimeOffset.FromUnixTimeMilliseconds(form.TimeStamp)).Duration() <= MaxClockSkew
            ? form
            : throw new Refusal(AnswerCode.BadTimeStamp, "The time stamp is too far off.");
    }

    public string Text(string name, int minLength, int maxLength) =>
        m_Fields.TryGetValue(name, out var text) && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw Refusal.BadField(name);

    public string Text(string name, int minLength, int maxLength, Predicate<string> isSound) =>
        Text(name, minLength, maxLength) is var text && isSound(text) ? text : throw Refusal.BadField(name);

    public int Int(string name, int min, int max) => (int)Number(name, min, max);

    private long Number(string name, long min, long max) =>
        long.TryParse(Text(name, 1, 20), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : throw Refusal.BadField(name);

    private bool IsSignedWith(string key)
    {
        var pairs = m_Fields.Where(field => field.Key != SignatureField).OrderBy(field => field.Key, StringComparer.Ordinal);
        var text = string.Join('&', pairs.Select(field => $"{field.Key}={field.Value}")) + key;
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(m_Fields.GetValueOrDefault(SignatureField, "")));
    }
}
