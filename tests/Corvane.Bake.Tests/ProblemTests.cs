/*
 * Checks how a bake reports faults in tables, strings and drawings. The first theory is fed by
 * Faults, whose rows carry a source file, its text, the line to blame and a piece of the reason;
 * AssertFault of the base class compares them with the outcome. The second theory puts drawings in
 * place first, to see what the report says when a drawing exists but falls short. The last test
 * checks that faults are gathered rather than ending the bake at the first, and that a failed bake
 * leaves the earlier output readable.
 */
namespace Corvane.Bake.Tests;

/// <summary>
/// xUnit makes a new instance for each case, so the constructor's drawing is written again before
/// every one of them.
/// </summary>
public sealed class ProblemTests : BakeTest
{
    /// <summary>
    /// A drawing without these attributes is refused for lacking a width and a height, which would
    /// hide the fault that a case is about.
    /// </summary>
    private const string Square = "width='8' height='8'";

    // A talent's cell stands on the background of its grade, which the cases of its table have.
    public ProblemTests() => Write("art/ui/Talent/bg_talent_1.svg", Svg(Square, ""));

    /// <summary>
    /// Lines count from 1 in the raw text, comments and blank lines included: in the first case the
    /// header is 1, the comment 2, the blank 3 and the fault 4. A row that stands here twice, such
    /// as ghost, blank or puff, checks two parts of the report: the missing asset and the drawing
    /// that would make it. The column to blame depends on the folder: with AnimParent Effects the
    /// AnimKey is at fault, with Effect the AnimParent is. Likewise BgPath Bg leads to BgCount, and
    /// Ground to BgPath itself.
    /// </summary>
    public static TheoryData<string, string, int, string> Faults => new()
    {
        { "tables/Level.tsv", "Id|Mp\n# comment\n\n1|lots", 4, "Mp: 'lots' is not a number" },
        { "tables/Wheel.tsv", "Id|Reward\n1|1,,3", 2, "Reward: '' is not a whole number" },
        { "tables/Level.tsv", "Id|Xp\n1|2", 1, "unknown column 'Xp'" },
        { "tables/Level.tsv", "Id|Mp\n1|2|3", 2, "3 cells under 2 columns" },
        { "tables/Level.tsv", "Id\n1\n7\n7", 4, "the Id 7 is taken by line 3" },
        { "tables/Level.tsv", "Id|Mp\n|2\n1|2", 2, "no Id" },
        { "tables/Levels.tsv", "Id", 1, "no table 'Levels'" },
        { "tables/State.tsv", "Id|RemoveState\n1|0\n2|1\n3|9", 4, "RemoveState: the table State has no row 9" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,2,3", 2, "DieEffect: the table Monster has no row 2" },
        { "tables/Talent.tsv", "Id|Des\n1|Nameless", 2, "Des: there is no string 'Nameless'" },
        { "tables/Talent.tsv", "Id|Icon\n1|blank", 2, "Icon: there is no asset UI/UISprites/Talent/blank.png" },
        { "tables/Monster.tsv", "Id|Prefab|AnimsPrefix\n1|ghost|idle", 2, "Prefab: there is no asset Animations/Monster/ghost/idle.anim" },
        { "tables/MagicAnim.tsv", "Id|AnimParent|AnimKey|AnimFrames\n1|Effects|puff|3", 2, "AnimKey: there is no asset Textures/Effects/puff_01.png" },
        { "tables/MagicAnim.tsv", "Id|AnimParent|AnimKey|AnimFrames\n1|Effect|puff|3", 2, "AnimParent: there is no asset Textures/Effect/puff_01.png" },
        { "tables/Monster.tsv", "Id|ChapterList\n1|1 999", 2, "ChapterList: '1 999' is not a whole number; the items of a list are separated by commas" },
        { "tables/Monster.tsv", "Id|Speed\n1|1;2", 2, "Speed: '1;2' is not a number; the items of a list are separated by commas" },
        { "tables/Monster.tsv", "Id|Prefab|AnimsPrefix\n1|ghost|idle", 2, "there is no drawing art/monsters/ghost.svg or art/bosses/ghost.svg" },
        { "tables/Talent.tsv", "Id|Icon\n1|blank", 2, "no drawing art/ui/Talent/blank.svg, nor a picture with the id 'blank' in a sheet in art/ui/Talent/" },
        { "tables/MagicAnim.tsv", "Id|AnimParent|AnimKey|AnimFrames\n1|Effects|puff|3", 2, "there is no drawing art/effects/puff.svg" },
        { "tables/BgConfig.tsv", "Id|BgPath|BgCount\n3|Bg|2", 2, "BgCount: there is no asset Textures/Bg/bg3_1.png; there is no drawing art/grounds/bg3_1.svg" },
        { "tables/BgConfig.tsv", "Id|BgPath|BgCount\n3|Ground|2", 2, "BgPath: there is no asset Textures/Ground/bg3_1.png" },
        {
            "tables/Magicfield.tsv", "Id|MoveDirection\n1|\n2|Face\n3|Fixed,-1,0\n4|3,-5,0\n5|1,up,0", 6,
            "MoveDirection: '1,up,0' is neither a movement keyword nor three numbers"
        },
        { "tables/Magicfield.tsv", "Id|MoveDirection\n1|Vector", 2, "'Vector' is neither" },
        { "tables/Magicfield.tsv", "Id|MoveDirection\n1|Fixed\n2|Fixed,a,0", 3, "'Fixed,a,0' needs two numbers after its keyword" },
        { "tables/Music.tsv", "Id|AssetName\n1|hush", 2, "Music/hush.mp3" },
        { "strings/a.tsv", StringsHeader + "K|a|b|c", 2, "K: the Japanese text is missing" },
        { "strings/a.tsv", StringsHeader + "K|{0}{1}|{1}{0}|{0}|{0:0}{1}", 2, "the ChineseTraditional text has other {n}" },
        { "strings/a.tsv", StringsHeader + "K|a|b|c|d\nK|a|b|c|d", 3, "taken by a.tsv(2)" },
        { "art/ui/a.svg", Svg(Square, "<g>"), 2, "'g'" },
        { "art/ui/a.svg", Svg("", ""), 1, "a width and a height" },
        { "art/ui/a.svg", Svg(Square + " data-slice='5 0 5 0'", ""), 1, "data-slice" },
        { "art/ui/a.svg", Svg(Square, "<image href='a.svg'/>"), 2, "leads back" },
        { "art/ui/a.svg", Svg("data-sheet=''", $"<svg id='x' {Square}/>\n<svg id='x' {Square}/>"), 3, "x.png is also made by" },
        { "art/ui/a.svg", Svg("width='9000' height='8'", ""), 1, "pixels on a side" },
        { "art/monsters/a.svg", Svg(Square + " data-clips='idle 1'", ""), 1, "data-clips" },
        { "art/story/a.svg", Svg(Square + " data-clips='idle 1 1'", "<circle><animate attributeName='r'/></circle>"), 2, "in a skeleton" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsReportedWithItsFileLineAndReason(string source, string text, int line, string reason) =>
        AssertFault(source, text, line, reason);

    /// <summary>
    /// The drawings exist here, so the reason must name what they lack. Monster blob has the clip
    /// idle alone, so of 'idle,skill1' only skill1 is missing. Effect blob has 2 frames where 12
    /// are asked for, so the first missing picture is blob_03.png, while the advice gives the full
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(
        "tables/Monster.tsv", "Id|Prefab|AnimsPrefix\n1|blob|idle,skill1",
        "AnimsPrefix: there is no asset Animations/Monster/blob/skill1.anim; art/monsters/blob.svg needs the clip 'skill1' in its data-clips")]
    [InlineData(
        "tables/MagicAnim.tsv", "Id|AnimParent|AnimKey|AnimFrames\n1|Effects|blob|12",
        "AnimFrames: there is no asset Textures/Effects/blob_03.png; art/effects/blob.svg needs data-frames of 12 or more")]
    public void AMissingPictureOfADrawingThatIsThereSaysWhatTheDrawingLacks(string source, string text, string reason)
    {
        Write("art/monsters/blob.svg", Svg(Square + " data-clips='idle 1 1'", ""));
        Write("art/effects/blob.svg", Svg(Square + " data-frames='2' data-seconds='1'", ""));
        AssertFault(source, text, 2, reason);
    }

    [Fact]
    public void AllFaultsAreListedAtOnceAndTheLastGoodBakeIsKept()
    {
        // A first bake has to succeed, or there would be no good output to keep.
        Write("config/a.txt", "good");
        Bake();
        // This change is valid in itself, so only the faults in the other files can keep it out of
        // the output.
        Write("config/a.txt", "newer");
        Write("tables/Avatar.tsv", "Id|HpMax|Speed\n101|x|y");
        Write("strings/a.tsv", StringsHeader + "K|a|b|c");
        Write("art/ui/a.svg", "<svg");

        // Two for the Avatar row, where neither x nor y is a number, one for the missing Japanese
        // text and one for the drawing that is cut off.
        Assert.Equal(4, TryBake().Problems.Count);
        Assert.Equal("good", Load<string>("Configs/a.txt"));
    }
}
