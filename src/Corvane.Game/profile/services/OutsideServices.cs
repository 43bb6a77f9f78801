namespace Corvane;

/// <summary>The services that lie outside the game. A host may put its own in place of any local stand-in.</summary>
public sealed record OutsideServices(IDevice Device, IAdService Ads, IReportingService Reporting, IPushService Push, ISocialLogin Social)
{
    /// <summary>The stand-ins, which need nothing but the data folder and the game's own server.</summary>
    internal static OutsideServices Local(HostServices host)
    {
        var journal = new AnalyticsJournal(host.DataDir, host.Clock);
        var device = new LocalDevice(host.DataDir, journal);
        var reporting = new LocalReporting(journal);
        return new(device, new LocalAdService(), reporting, reporting, new LocalSocialLogin(device));
    }
}
