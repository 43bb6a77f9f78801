namespace Corvane;

/// <summary>The calls into the platform.</summary>
public static class NativeUtility
{
    private const string PackageId = "cc.tobrin.vantor";

    /// <summary>The display is as tall as a long phone's.</summary>
    public static bool IsFullScreen => Tallness > 1.9f;

    /// <summary>The display is as squat as a tablet's.</summary>
    public static bool IsIPad => Tallness < 1.5f;

    private static float Tallness => GameEntry.Host.DisplaySize.Y / GameEntry.Host.DisplaySize.X;

    private static IDevice Device => GameEntry.Outside.Device;

    public static string GetDeviceId() => Device.Id;

    public static string GetSystemCountry() => Device.Country;

    /// <summary>Opens the game's page in the store.</summary>
    public static void RateGamePop() => Device.OpenUrl("market://details?id=" + PackageId);

    public static void PutCloudLog(string data) => Device.PutCloudLog(data);

    public static void PutCloudFile(string bucket, string path, byte[] file) => Device.PutCloudFile(bucket, path, file);
}
