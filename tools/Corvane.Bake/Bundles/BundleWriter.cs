using System.Collections.Concurrent;
using System.Text;

namespace Corvane.Bake;

/// <summary>
/// Brings a folder of bundles up to date. A ledger there has a line for each: its fingerprint, its name and its attachments.
/// </summary>
internal sealed class BundleWriter(string folder, string key, ContentFolder content)
{
    private readonly BundleFolder m_Bundles = new(folder, key);

    private string LedgerPath => Path.Combine(folder, "ledger.txt");

    /// <returns>The names of the bundles that were written, and how many were up to date already.</returns>
    public (string[] Written, int Kept) Write(IReadOnlyList<BundlePlan> plans)
    {
        Directory.CreateDirectory(folder);
        var before = (File.Exists(LedgerPath) ? File.ReadAllLines(LedgerPath) : []).Select(line => line.Split('\t'))
            .ToLookup(line => line[0]);

        // Gone while the bundles change, so that an interrupted bake leaves no line that vouches for the wrong file.
        File.Delete(LedgerPath);
        var ledger = new ConcurrentBag<string[]>();
        var written = new ConcurrentBag<string>();
        var kept = 0;
        Parallel.ForEach(Partitioner.Create(plans.Append(PlanCatalogue(plans)), EnumerablePartitionerOptions.NoBuffering), plan =>
        {
            var fingerprint = Fingerprint.Of(plan.Name, plan.Fingerprint, key);
            if (before[fingerprint].FirstOrDefault() is { } line && line.Skip(1).Select(m_Bundles.PathOf).All(File.Exists))
            {
                ledger.Add(line);
                Interlocked.Increment(ref kept);
            }
            else if (content.Try(plan.Make) is { } made)
            {
                foreach (var (name, bytes) in made.Attachments) m_Bundles.Write(name, bytes);
                m_Bundles.Write(plan.Name, BundleFolder.Pack(made.Entries));
                ledger.Add([fingerprint, plan.Name, .. made.Attachments.Keys]);
                written.Add(plan.Name);
            }
        });

        var current = ledger.SelectMany(line => line.Skip(1)).Select(m_Bundles.PathOf);
        foreach (var stale in Directory.GetFiles(folder, "*" + BundleFolder.Extension).Except(current)) File.Delete(stale);
        File.WriteAllLines(LedgerPath, ledger.Select(line => string.Join('\t', line)));
        return ([.. written.Order()], kept);
    }

    private static BundlePlan PlanCatalogue(IEnumerable<BundlePlan> plans) => BundlePlan.Of(AssetStore.CatalogueName, plans
        .SelectMany(plan => plan.Addresses, (plan, address) => (address, Encoding.UTF8.GetBytes(plan.Name)))
        .ToDictionary());
}
