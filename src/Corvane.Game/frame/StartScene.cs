/*
 * Fills the root node during Boot with the interface's camera and canvas, then registers the
 * entity groups, the sound groups and the procedures. It reads GameEntry's Entity, Sound,
 * Procedure and UI, so those modules must be made first.
 */
namespace Corvane;

/// <summary>What stands in the world for as long as the application runs: the interface's root, the groups and the procedures.</summary>
internal static class StartScene
{
    public const string UICameraName = "UI Camera";

    private static readonly string[] s_EntityGroups =
        ["PlayerItem", "MonsterItem", "MagicfieldItem", "MonsterMagicfieldItem", "TreasureItem"];

    public static void Build(Node root)
    {
        AddInterface(root);
        foreach (var name in s_EntityGroups) GameEntry.Entity.AddGroup(name);

        // Two voices, because PlayMusic starts the next track while the one before still fades
        // out.
        GameEntry.Sound.AddGroup(SoundExtension.MusicGroup, maxVoices: 2);
        GameEntry.Sound.AddGroup(SoundExtension.SoundGroup, maxVoices: 8);
        GameEntry.Sound.AddGroup(SoundExtension.UISoundGroup, maxVoices: 16);

        GameEntry.Procedure.Add(
            new ProcedureLaunch(), new ProcedureSplash(), new ProcedurePreload(), new ProcedureChangeScene(),
            new ProcedureLogin(), new ProcedureMain(), new ProcedureGame());
    }

    private static void AddInterface(Node root)
    {
        var camera = root.AddChild(new(UICameraName)).Add<Camera>();
        camera.Node.Add<FixedWidthCamera>();
        // The inverse scale lets the canvas be laid out in interface units: at 100 units to a
        // world unit, a node 200 wide would span 2.
        var canvas = root.AddChild(new("UI") { SizeDelta = World.ViewSize, LocalScale = new(1 / FixedWidthCamera.UnitsPerWorldUnit) });
        canvas.Add(new Canvas { Camera = camera });
        // The screen table says which screen opens in which group.
        foreach (var (depth, name) in ScreenCatalog.Groups.Index())
        {
            // The depth is the name's index in ScreenCatalog.Groups, so reordering that list
            // restacks the screens.
            var node = canvas.AddChild(new(name));
            node.Add<UGuiGroupHelper>().SetDepth(depth);
            GameEntry.UI.AddGroup(new(name, depth, node));
        }
    }
}
