using System.Text.Json.Nodes;

namespace Corvane;

/// <summary>Stands in for a phone: a desktop has no device id, no store and no cloud of its own.</summary>
internal sealed class LocalDevice(string dataDir, AnalyticsJournal journal) : IDevice
{
    public string Id => field ??= ReadOrMakeId(Path.Combine(dataDir, "device-id"));

    public string Country => "UN";

    public void OpenUrl(string url) => journal.Write("device", new { name = "open_url", url });

    public void PutCloudLog(string line) => journal.Write("log", JsonNode.Parse(line)!);

    /// <summary>The picture server has a single bucket.</summary>
    public void PutCloudFile(string bucket, string path, byte[] file) => GameEntry.Avatar.UploadPicture(path, file);

    // Not from the seeded random source: two players who start with the same seed must not be one player to the server.
    private static string ReadOrMakeId(string path)
    {
        var fresh = $"{Guid.NewGuid():N}";
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) return $"{stored:N}";
            File.WriteAllText(path, fresh);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id could not be kept: {cause.Message}");
        }

        return fresh;
    }
}
