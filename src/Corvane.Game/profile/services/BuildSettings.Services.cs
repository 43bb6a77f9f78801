namespace Corvane;

// The stand-ins accept any key. An empty unit id turns its kind of ad off.
public sealed partial record BuildSettings
{
    public string RewardedVideoId { get; init; } = "0000000000000001";

    public string InterstitialVideoId { get; init; } = "";

    public string BannerId { get; init; } = "";

    public string AdServiceKey { get; init; } = "local";

    public string CountingKey { get; init; } = "local";

    public string AttributionKey { get; init; } = "local";
}
