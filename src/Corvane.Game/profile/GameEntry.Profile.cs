/*
 * Creates the profile component and the adapters to outside services on one node and publishes
 * them as statics. AddProfile assigns Outside before it adds any component; until it has run,
 * these properties are null despite their types.
 */
namespace Corvane;

public static partial class GameEntry
{
    public static AvatarComponent Avatar { get; private set; } = null!;

    public static SdkMgrComponent SdkMgr { get; private set; } = null!;

    public static AnalyticsMgrComponent AnaMgr { get; private set; } = null!;

    public static AdMgrComponent AdMgr { get; private set; } = null!;

    /// <summary>Only the adapters above talk to these.</summary>
    internal static OutsideServices Outside { get; private set; } = null!;

    private static void AddProfile(Node node)
    {
        Outside = Host.Outside(OutsideServices.Local(Host));
        Avatar = node.Add<AvatarComponent>();
        SdkMgr = node.Add<SdkMgrComponent>();
        AnaMgr = node.Add<AnalyticsMgrComponent>();
        AdMgr = node.Add<AdMgrComponent>();
    }
}
