/*
 * Turns the JSON in one form field into the account that binding a player stores, with Read
 * checking the values that TextAt finds by their paths.
 */
using System.Text.Json;

namespace Corvane.Server;

/// <summary>What the server keeps of the social login's client record. The access token is not among it.</summary>
internal sealed record SocialAccount(string Id, string Name, string PhotoUrl)
{
    private const string Field = "cinfo";

    public static SocialAccount Read(SignedForm form)
    {
        try
        {
            using var record = JsonDocument.Parse(form.Text(Field, 2, 8192));
            var root = record.RootElement;
            var (id, name) = (TextAt(root, "user_id"), Player.NicknameOf(TextAt(root, "name")));
            var photoUrl = TextAt(root, "picture", "data", "url");
            return id.Length is > 0 and <= 64 && name is not null && photoUrl.Length <= 1024
                ? new SocialAccount(id, name, photoUrl)
                : throw Refusal.BadField(Field);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // A user_id that is a number, or a root that is no object, throws
            // InvalidOperationException and is refused just as broken JSON is.
            throw Refusal.BadField(Field);
        }
    }

    private static string TextAt(JsonElement element, params ReadOnlySpan<string> path)
    {
        foreach (var key in path)
        {
            // A missing key reads as empty text, which Read refuses for the id but accepts for the
            // photo.
            if (!element.TryGetProperty(key, out element)) return "";
        }

        return element.GetString() ?? "";
    }
}
