namespace Corvane;

/// <summary>What the game asks of the device that it runs on.</summary>
public interface IDevice
{
    string Id { get; }

    string Country { get; }

    void OpenUrl(string url);

    /// <summary>Posts one JSON object to the log service.</summary>
    void PutCloudLog(string line);

    void PutCloudFile(string bucket, string path, byte[] file);
}
