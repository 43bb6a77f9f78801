/*
 * Holds the rows the game loads to what the battle code can do with them. One test compares the
 * keywords in the magic field table with fixed lists; the other casts a boss's skill in a real
 * battle and measures where its hearts fly. Neither replaces a row, so a change of content alone
 * can fail them.
 */
namespace Corvane.Tests;

/// <summary>The game's own rows.</summary>
public sealed class BattleContentTests : GameTest
{
    // A keyword that is misspelt raises no error: its field is born at the world's origin, or stands still.
    [Theory]
    [InlineData("Owner RangeRandom RandomTarget Player PlayerRange PlayerRangeRandom PlayerHexagonRandom Target TargetToOwner Caster", true)]
    [InlineData(
        "Fixed Random Face FaceBack FaceRotate BackRotate FollowOwner FollowPlayer FollowEnemy ClosestEnemy ClosestEnemy2 "
        + "ClosestEnemyCos RandomEnemy Player PlayerPos Same Cos Out Round RoundPos RoundHalf", false)]
    public void TheFieldsUseEveryKeywordAndNoOther(string keywords, bool ofBirth)
    {
        // Only the part before the first comma counts, and a cell of plain numbers such as
        // "-1,1,0" has no letter there and drops out.
        var used = Tables.Get<DRMagicfield>().Rows
            .SelectMany(row => ofBirth ? [row.BornPosition] : new[] { row.MoveDirection, row.RefreshMove })
            .Select(cell => cell.Split(',')[0])
            .Where(word => word.Any(char.IsLetter));
        // Both sides are sorted and compared whole, so a listed keyword that no row uses fails
        // too.
        Assert.Equal(keywords.Split(' ').Order(), used.Distinct().Order());
    }

    [Fact]
    public void TheSlimeQueensHeartsFlyAlongTheLanesThatWarnedOfThem()
    {
        const int SlimeQueen = 152, BlownKisses = 11201, Heart = 7301;
        EnterBattle();
        GameEntry.GameMgr.m_GameMain!.CreateMonster(SlimeQueen, new(0, 900, 1));
        var queen = GameEntry.Entity.GetAll<MonsterItem>().Last();
        queen.m_SkillManager!.CastSkill(BlownKisses);
        Run(70);

        var hearts = GameEntry.Entity.GetAll<MonsterMagicfieldItem>().Where(field => field.m_Config.Id == Heart).ToList();
        Assert.NotEmpty(hearts);
        Assert.All(hearts, heart =>
        {
            var way = heart.Node.Position - queen.Node.Position;
            // IEEERemainder folds the difference into -180 to 180, so 359 against -1 degrees
            // counts as 0.
            Assert.Equal(0, Math.IEEERemainder(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - heart.m_Data.m_RotationAngle, 360), 2.0);
        });
    }
}
