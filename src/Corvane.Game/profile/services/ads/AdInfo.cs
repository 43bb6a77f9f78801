namespace Corvane;

/// <summary>What the ad service tells about an ad that it shows.</summary>
public sealed record AdInfo(string Network, string UnitId, string Placement, string CreativeId, double Revenue);
