/*
 * Writes each reporting call to the journal as a service name and a small record, and answers the
 * push calls at once. No call depends on an earlier one, Start included.
 */
namespace Corvane;

/// <summary>Stands in for the reporting and push services: what they would be told goes into the journal.</summary>
internal sealed class LocalReporting(AnalyticsJournal journal) : IReportingService, IPushService
{
    /// <summary>
    /// Neither key is written to the journal.
    /// </summary>
    public void Start(string countingKey, string attributionKey) => journal.Write("reporting", new { name = "start" });

    public void Count(string name) => journal.Write("counting", new { name });

    public void Attribute(string name, IReadOnlyDictionary<string, string>? values) => journal.Write("attribution", new { name, values });

    public void Progress(ProgressionStatus status, string name, int? score) =>
        journal.Write("progression", new { name, status = $"{status}", score });

    /// <summary>
    /// Shares the "progression" service with Progress; the name "ad_show" and the kind field tell
    /// the entries apart.
    /// </summary>
    public void AdShown(AdKind kind, string network, string unitId) =>
        journal.Write("progression", new { name = "ad_show", kind = $"{kind}", network, unitId });

    /// <summary>
    /// Already completed, so a caller that polls it goes on without waiting a frame.
    /// </summary>
    public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

    public void Subscribe(Action<string> onToken, Action<string> onMessage)
    {
        journal.Write("push", new { name = "subscribe" });
        // Runs before Subscribe returns, with a new token for each call; the token is not
        // journaled, and onMessage is not called.
        onToken($"{Guid.NewGuid():N}");
    }
}
