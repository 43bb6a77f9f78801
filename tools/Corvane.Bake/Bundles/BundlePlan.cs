namespace Corvane.Bake;

/// <summary>A bundle that is known by its fingerprint and its addresses before the slow work of making it is done.</summary>
/// <param name="Make">Gives null when it has reported a problem.</param>
internal sealed record BundlePlan(string Name, string Fingerprint, IReadOnlyCollection<string> Addresses, Func<BundleContent?> Make)
{
    /// <summary>The plan for entries that are already made.</summary>
    public static BundlePlan Of(string name, Dictionary<string, byte[]> entries) =>
        new(name, Bake.Fingerprint.Of(BundleFolder.Pack(entries)), entries.Keys, () => new(entries, []));
}
