/*
 * Checks the column guide that ColumnGuide writes from the documentation comments of the row
 * classes: that the copy beside the tables matches it, that missing comments are named, and how a
 * comment turns into a table row.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Corvane.Bake.Tests;

public sealed class ColumnGuideTests
{
    private static readonly string s_GuidePath = Path.Combine(
        typeof(ColumnGuideTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "RepositoryRoot").Value!,
        "content", "tables", "README.md");

    /// <summary>
    /// The whole text is compared with ==, so that a difference shows the command to run instead of
    /// two long texts.
    /// </summary>
    [Fact]
    public void TheGuideBesideTheTablesIsTheRowClassesComments() => Assert.True(
        File.ReadAllText(s_GuidePath) == ColumnGuide.Write(),
        "content/tables/README.md differs from the comments of the row classes: scripts/bake --columns content/tables/README.md writes it anew.");

    /// <summary>
    /// The class's remarks stand for the Id column. Without them Id is the first to be named; with
    /// them it is the next column, AssetName.
    /// </summary>
    [Theory]
    [InlineData("<summary>A screen.</summary>", "DRUIForm.Id")]
    [InlineData("<summary>A screen.</summary><remarks>Its id.</remarks>", "DRUIForm.AssetName")]
    public void AColumnWithoutACommentIsNamed(string comment, string column)
    {
        var documentation = XDocument.Parse($"<doc><members><member name='T:Corvane.DRUIForm'>{comment}</member></members></doc>");

        Assert.Contains(column, Assert.Throws<InvalidOperationException>(() => ColumnGuide.Write(documentation, ["UIForm"])).Message);
    }

    /// <summary>
    /// The text need only occur in the guide, so a case may hold just the start of a row.
    /// </summary>
    [Theory]
    [InlineData("| `OutMapDie` | whole number | 1 dies once it leaves the chapter's `Chapter.BgRange`. |")]
    [InlineData("| `ChapterList` | whole numbers, separated by commas | The chapters it comes in, such as `1,4,999`:")]
    [InlineData("| `RangeAngle` | whole number | The spread in degrees, widened by A_RangeAngleNum. |")]
    public void ACommentBecomesOneRowAndAReferenceNamesItsTable(string row) => Assert.Contains(row, ColumnGuide.Write());
}
