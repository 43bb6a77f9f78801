namespace Corvane.Bake.Tests;

/// <summary>Monsters and fields that come back in greater numbers than went, which would fill the battle.</summary>
public sealed class GrowthTests : BakeTest
{
    private const string Comes = "DieEffect: as it dies it comes back";
    private const string MoreThanDied = "more of it than died, and the monsters would grow in number without end";
    private const string MakesItself = "CreationId: it makes itself again";
    private const string MoreThanOnce = "more than once for each, and the fields would grow in number without end";
    private const string FieldHeader = "Id|CreationId|CreationNum|CreationBorn|HitEffect\n";

    // The field that calls up monster 101 as it ends, ahead of a case's own fields.
    private const string Summoner = FieldHeader + "5001|101|1|2|\n";

    public GrowthTests()
    {
        // Monster 101 casts 10001 as it dies, whose one field calls up one 101: a loop that keeps its number. A case's own
        // table takes the place of one of these.
        Write("tables/Monster.tsv", "Id|Skills|DieEffect\n101|10001|Cast,10001");
        Write("tables/Skill.tsv", "Id|CreationId|CreationNum|CreationNumMax\n10001|5001|1|");
        Write("tables/Magicfield.tsv", Summoner);
    }

    public static TheoryData<string, string, string[]> Cases => new()
    {
        // Each death brings two more.
        { "Monster", "Id|DieEffect\n101|Create,101,2", [$"Monster 2: {Comes}, {MoreThanDied}"] },
        { "Monster", "Id|DieEffect\n101|Create,101,1", [] },
        { "Monster", "Id|DieEffect\n101|Create,102,3\n102|", [] },
        {
            "Monster", "Id|DieEffect\n101|Create,102,2\n102|Create,101,1",
            [$"Monster 2: {Comes} through Monster 102, {MoreThanDied}", $"Monster 3: {Comes} through Monster 101, {MoreThanDied}"]
        },
        { "Monster", "Id|DieEffect\n101|Create,102,1\n102|Create,101,1", [] },

        // Through the fields of the skill that it casts as it dies.
        { "Skill", "Id|CreationId|CreationNum\n10001|5001|2", [$"Monster 2: {Comes} through Magicfield 5001, {MoreThanDied}"] },
        { "Skill", "Id|CreationId|CreationNum|CreationNumMax\n10001|5001|1|3", [$"Monster 2: {Comes} through Magicfield 5001, {MoreThanDied}"] },
        { "Skill", "Id|CreationId|CreationNum\n10001|5001,5001|1,1", [$"Monster 2: {Comes} through Magicfield 5001, {MoreThanDied}"] },
        { "Magicfield", FieldHeader + "5001|101|2|2|", [$"Monster 2: {Comes} through Magicfield 5001, {MoreThanDied}"] },
        { "Magicfield", FieldHeader + "5001|101|1|4|", [$"Monster 2: {Comes} through Magicfield 5001, {MoreThanDied}"] },
        { "Magicfield", FieldHeader + "5001|101|1|3|", [] },

        // A field that makes one of itself keeps its number, though each cast adds a chain; two, or one again and again, grow.
        { "Magicfield", Summoner + "5101|5101|1|1|", [] },
        { "Magicfield", Summoner + "5101|5101|2|1|", [$"Magicfield 3: {MakesItself}, {MoreThanOnce}"] },
        { "Magicfield", Summoner + "5101|5101|1|4|", [$"Magicfield 3: {MakesItself}, {MoreThanOnce}"] },
        { "Magicfield", Summoner + "5101|5101|2|5|", [] },
        { "Magicfield", Summoner + "5101|||5101", [] },
        {
            "Magicfield", Summoner + "5101|5101,5102|1,1|2,3|\n5102|5101|1|1|",
            [
                $"Magicfield 3: {MakesItself} through Magicfield 5102, {MoreThanOnce}",
                $"Magicfield 4: {MakesItself} through Magicfield 5101, {MoreThanOnce}",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALoopThatGrowsIsRefusedAtEachOfItsRows(string table, string text, string[] faults)
    {
        Write($"tables/{table}.tsv", text);

        var problems = TryBake().Problems.Select(
            problem => $"{Path.GetFileNameWithoutExtension(problem.Place.File)} {problem.Place.Line}: {problem.Reason}");
        Assert.Equal(faults, problems.Order());
    }
}
