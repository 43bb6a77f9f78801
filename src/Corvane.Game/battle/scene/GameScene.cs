/*
 * Builds the node tree of a battle from the chapter and mode stored in DataNode, and makes its
 * camera the current one. Both grounds are added whatever the chapter; one that doesn't suit it
 * comes back as an empty node. The test stage also gets markers, which later spawn the chapter's
 * monsters.
 */
namespace Corvane;

/// <summary>The battle's scene: its camera, its ground and, on the test stage, a marker for each of that stage's monsters.</summary>
internal static class GameScene
{
    private const float ViewHeight = 1600;
    private const float MarkerDistance = 600;
    private const float MarkerDegrees = 50;

    public static Node Create()
    {
        var chapter = Tables.Require<DRChapter>(GameEntry.DataNode.GetInt(Constant.ProcedureData.ChapterId));
        var camera = new Node("Main Camera").Add(new Camera { OrthographicSize = ViewHeight / 2 });
        camera.Node.Add<FollowCamera>();
        World.Current.MainCamera = camera;

        var scene = new Node("Game").With(camera, TileMapBackground.Create(chapter), EndlessBackground.Create(chapter, camera));
        return (GameMode)GameEntry.DataNode.GetInt(Constant.ProcedureData.GameMode) == GameMode.TEST ? scene.With(Markers(chapter)) : scene;
    }

    private static IEnumerable<Node> Markers(DRChapter chapter) => Tables.Get<DRMonster>().Rows
        .Where(monster => monster.ChapterList.Contains(chapter.Id))
        .Select((monster, index) => Marker(monster.Id, index));

    /// <summary>
    /// Index 2 stands at 100 degrees and spawns after 3 seconds; index 8, at 400, falls 40 degrees
    /// from index 0, not on it.
    /// </summary>
    private static Node Marker(int monsterId, int index)
    {
        var node = new Node(nameof(MonsterPoint)) { LocalPosition = Geometry.Direction(index * MarkerDegrees) * MarkerDistance };
        return node.Add(new MonsterPoint(monsterId, create_time: index + 1));
    }
}
