/*
 * Covers how a field of the hero is aimed, moved, hits, makes children and ends. Most tests write
 * one or two field rows, show a field directly with HeroField and step until its place or the
 * monsters' health can be worked out. The hero stands at the origin, and one second is 60 steps.
 * The later tests deal with creations that fall due after their parent has ended, when its pooled
 * objects may already serve another field.
 */
namespace Corvane.Tests;

public sealed class HeroFieldTests : BattleTest
{
    /// <summary>
    /// The field stands at (100, 0) with rotation 30. The monster at (300, 0) is 200 away and the
    /// one at (100, 400) is 400 away, so closest gives 0 degrees and second closest 90. FaceBack
    /// turns 30 by half a circle to -150, and the hero at the origin lies at 180.
    /// </summary>
    [Theory]
    [InlineData("ClosestEnemy", 0)]
    [InlineData("ClosestEnemy2", 90)]
    [InlineData("Face", 30)]
    [InlineData("FaceBack", -150)]
    [InlineData("Fixed,0,-2", -90)]
    [InlineData("-1,1,0", 135)]
    [InlineData("FollowPlayer", 180)]
    public void AKeywordAimsTheField(string keyword, float degrees)
    {
        Field(1, $"Speed=60 Duration=9 MoveDirection={keyword}");
        Start();
        Spawn(300, 0);
        Spawn(100, 400);
        Run(1);
        Assert.Equal(degrees, HeroField(1, new(100, 0, 0), rotation: 30).Node.Rotation, 0.01);
    }

    /// <summary>
    /// The only monster stands at (0, 400), so one second at speed 60 towards it ends at (0, 60).
    /// Fixed comes out at the skill's CastRange of 500. Round starts at half of that, and 90
    /// degrees in a second take it from (250, 0) to (0, 250). FollowPlayer stays put because the
    /// field already stands on the hero.
    /// </summary>
    [Theory]
    [InlineData("RandomEnemy", "", 0, 60)]
    [InlineData("FollowEnemy", "", 0, 60)]
    [InlineData("Fixed,0,1", "", 500, 60)]
    // A direction that is not two numbers is none: the field stays where it came out, and the skill goes on.
    [InlineData("Fixed,a,1", "", 500, 0)]
    [InlineData("FollowPlayer", "", 0, 0)]
    [InlineData("Round", "Speed=0 AngleSpeed=90", 0, 250)]
    [InlineData("FaceRotate", "Speed=0 Radius=80", -40, 0)]
    [InlineData("BackRotate", "Speed=0 Radius=80", 40, 0)]
    [InlineData("", "Speed=0 FollowOwner=1 BornPosOffset=0,70,0", 250, 70)]
    [InlineData("1,up,0", "", 0, 0)]
    public void AKeywordMovesTheField(string keyword, string cells, float x, float y)
    {
        // The cells come first, so a Speed=0 among them wins over the Speed=60 after it.
        Field(1, $"{cells} Speed=60 Duration=1 MoveDirection={keyword}");
        Start();
        Spawn(0, 400);
        Run(1);
        var field = HeroField(1, distance: cells is "" ? 0 : 0.5f);
        Run(60);
        AssertAt(x, y, field);
    }

    /// <summary>
    /// With Duration=0 a field stays until its skill is cast again. Without its animation the first
    /// field fails when told to end, and the error stops the pass before it reaches the next one.
    /// Once the animation is back, the same event ends both.
    /// </summary>
    [Fact]
    public void AFieldThatFailsEndsOnlyThatPassOfASkillChange()
    {
        Field(1, "Duration=0");
        Start();
        var (broken, next) = (HeroField(1), HeroField(1));
        var sprite = broken.Node["sprite"];
        sprite.Get<AtlasAnimation>().Remove();
        GameEntry.Event.Fire(this, GameEventId.OnRecastSkill, HeroSkill);
        Run(2);
        Assert.True(next.IsShown);
        Assert.Single(Host.Errors, error => error.Contains("magic field 1 failed"));

        sprite.Add<AtlasAnimation>();
        GameEntry.Event.Fire(this, GameEventId.OnRecastSkill, HeroSkill);
        Run(2);
        Assert.Empty(Fields(1));
    }

    /// <summary>
    /// Taking the data away by reflection makes the field fail while the hero's bonuses are handed
    /// on. The data is put back before the next step, which needs it; the field must then live on,
    /// with a single error in the log.
    /// </summary>
    [Fact]
    public void AFieldThatFailsToTakeOverNewBonusesEndsOnlyThatPass()
    {
        Field(1, "Duration=0");
        Start();
        var broken = HeroField(1);
        var data = typeof(FieldItem).GetProperty(nameof(FieldItem.m_Data))!;
        var kept = data.GetValue(broken);
        data.SetValue(broken, null);
        try
        {
            Hero.OnUpdateSkill();
        }
        finally
        {
            data.SetValue(broken, kept);
        }

        Assert.Single(Host.Errors, error => error.Contains("magic field 1 failed"));
        Run(2);
        Assert.True(broken.IsShown);
    }

    /// <summary>
    /// 18 steps are a quarter of the swing, where the field is farthest to the side. After 72 steps
    /// it is back on its line, 72 along it at one unit a step.
    /// </summary>
    [Fact]
    public void AWavingFieldSwingsAcrossItsLineEvery72Steps()
    {
        Field(1, "Speed=60 Duration=9 MoveDirection=ClosestEnemyCos");
        Start();
        Spawn(400, 0);
        Run(1);
        var field = HeroField(1);
        Run(18);
        Assert.InRange(field.Node.Position.Y, -35, -30);
        Run(54);
        AssertAt(72, 0, field);
    }

    /// <summary>
    /// With no monster about, the five fields must cover the same 60 units but in five directions,
    /// so the way out is random and not one fixed default.
    /// </summary>
    [Theory]
    [InlineData("Random")]
    [InlineData("ClosestEnemy")]
    [InlineData("ClosestEnemy2")]
    [InlineData("FollowEnemy")]
    [InlineData("FollowOwner")]
    public void WithNothingToAimAtItFliesAnywhere(string keyword)
    {
        Field(1, $"Speed=60 Duration=9 MoveDirection={keyword}");
        Start();
        var fields = Enumerable.Range(0, 5).Select(_ => HeroField(1)).ToList();
        Run(60);
        Assert.All(fields, field => Assert.Equal(60, field.Node.Position.Length(), 0.1));
        Assert.Equal(5, fields.DistinctBy(field => field.Node.Rotation).Count());
    }

    /// <summary>
    /// The parent at (100, 0) touches the monster at (120, 0), and that hit gives the child its
    /// target. Owner means the parent field's place here, not the hero's. An unknown keyword gives
    /// the origin, without even the offset of 7.
    /// </summary>
    [Theory]
    [InlineData("Owner", 100, 7, false)]
    [InlineData("Target", 120, 7, false)]
    [InlineData("TargetToOwner", 120, 7, true)]
    [InlineData("Elsewhere", 0, 0, false)]
    public void AChildIsBornByItsKeyword(string keyword, float x, float y, bool endsWithTarget)
    {
        Field(1, "Duration=9 ColliderShape=1 Radius=30 CreationId=2 CreationNum=1 CreationBorn=3");
        Field(2, $"Duration=9 BornPosition={keyword} BornPosOffset=0,7,0");
        Start();
        var monster = Spawn(120, 0);
        HeroField(1, new(100, 0, 0));
        Run(2);
        var child = Assert.Single(Fields(2));
        AssertAt(x, y, child);
        monster.OnDie(0);
        Run(3);
        Assert.Equal(endsWithTarget, !child.IsShown);
    }

    /// <summary>
    /// FollowOwner flies at random without a parent, but a child takes over the parent's direction,
    /// here straight down.
    /// </summary>
    [Fact]
    public void AChildThatFollowsItsOwnerTakesItsParentsDirection()
    {
        Field(1, "Duration=9 Speed=60 MoveDirection=0,-1,0 CreationId=2 CreationNum=1 CreationBorn=1");
        Field(2, "Duration=9 Speed=60 MoveDirection=FollowOwner BornPosition=Owner");
        Start();
        HeroField(1);
        Run(1);
        Assert.Equal(-90, Assert.Single(Fields(2)).Node.Rotation, 0.01);
    }

    /// <summary>
    /// The monster's own size adds to the reach, so a radius of 100 still hits at 105 but not at
    /// 115. Shape 2 reaches forward from the field's place, not behind it, and 35 to the side is
    /// outside its Height of 40. Shape 3 misses even at 10. The 500 keeps it all away from the
    /// hero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 105, true)]
    [InlineData(1, 0, 115, false)]
    [InlineData(2, 105, 0, true)]
    [InlineData(2, -15, 0, false)]
    [InlineData(2, 50, 35, false)]
    [InlineData(3, 10, 0, false)]
    public void TheShapeDecidesWhatIsHit(int shape, float x, float y, bool isHit)
    {
        Field(1, $"Duration=9 HasDamage=1 Attack=10 ColliderShape={shape} Radius=100 Height=40");
        Start();
        var monster = Spawn(x, 500 + y);
        HeroField(1, new(0, 500, 0));
        Run(5);
        Assert.Equal(isHit ? 90 : 100, monster.m_MonsterData.Hp);
    }

    /// <summary>
    /// Each hit deals a fifth less than the one before: 50, 40, 32. The third uses up the field, so
    /// the fourth monster keeps its 100.
    /// </summary>
    [Fact]
    public void PenetrationCountsHitsAndDecaysTheirDamage()
    {
        Field(1, "Duration=9 Speed=600 MoveDirection=1,0,0 HasDamage=1 Attack=50 ColliderShape=1 Radius=5 "
            + "Penetration=3 PenetrationReduce=0.2");
        Start();
        var monsters = Enumerable.Range(1, 4).Select(i => Spawn(100 * i, 0)).ToList();
        var field = HeroField(1);
        Run(60);
        Assert.Equal([50, 60, 68, 100], monsters.Select(monster => MathF.Round(monster.m_MonsterData.Hp)));
        Assert.False(field.IsShown);
    }

    /// <summary>
    /// An interval of 0.24 seconds is 14.4 steps, so hits fall 15 steps apart and four fit into the
    /// 60. The state lasts 9 seconds and outlives the field that gave it.
    /// </summary>
    [Fact]
    public void AnAreaHitsAtItsIntervalAndEndsOnTheStepAfterItsTime()
    {
        Field(1, "Duration=1 HasDamage=1 Attack=1 ColliderShape=1 Radius=50 DamageInterval=0.24 "
            + "StateId=2 StateBorn=2 StateTarget=2 StateDuration=9");
        TestTables.Add<DRState>("Id=2");
        Start();
        var monster = Spawn(300, 0);
        var field = HeroField(1, new(300, 0, 0));
        Run(60);
        Assert.True(field.IsShown);
        Run(1);
        Assert.False(field.IsShown);
        Assert.Equal(96, monster.m_MonsterData.Hp);
        Assert.True(monster.m_StateManager.ContainsState(2));
    }

    /// <summary>
    /// Field 1 ends after 0.1 seconds but owes a child at one second, and by then its object serves
    /// field 3 at 900. The child must still be born at 100. The hero's field 3 stays shown while
    /// its own creation is pending, so the late one must not hide it; a monster's is gone by then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALateCreationNeitherReadsNorHidesTheObjectsNextLife(bool isHeros)
    {
        Field(1, "Duration=0.1 CreationId=2 CreationNum=1 CreationBorn=1 CreationDelay=1");
        Field(2, "Duration=9 BornPosition=Owner");
        Field(3, "Duration=0.1 CreationId=4 CreationNum=1 CreationBorn=2 CreationDelay=2");
        Field(4, "Duration=9 BornPosition=Owner");
        Start();
        FieldItem Show(int id, float x) => isHeros ? HeroField(id, new(x, 0, 0)) : MonsterField(id, null, new(x, 0, 0));
        var first = Show(1, 100);
        Run(20);
        Assert.Same(first, Show(3, 900));
        Run(60);
        AssertAt(100, 0, Assert.Single(Fields(2)));
        Assert.Equal(isHeros, Fields(3).Any());
        Run(70);
        AssertAt(900, 0, Assert.Single(Fields(4)));
        Assert.Empty(Fields(3));
    }

    [Fact]
    public void ALateChildKeepsItsParentsOwnerAndSkillOnceTheParentsDataServesAnotherField()
    {
        Field(1, "Duration=0.1 CreationId=2 CreationNum=1 CreationBorn=1 CreationDelay=1");
        Field(2, "Duration=9 BornPosition=Owner");
        Field(3, "Duration=9");
        Skill(HeroSkill + 1, "CreationId=3");
        Start();
        MagicfieldItemData Take(int field, float x, int owner, int skill) => MagicfieldItemData.Take(
            new(x, 0, 0), GameEntry.Entity.GenerateSerialId(), EntityType.Magicfield, owner, owner, field, skill);
        var parentData = Take(1, 100, Hero.Id, HeroSkill);
        GameEntry.Entity.ShowMagicfieldItem(parentData);
        Run(20);
        var otherData = Take(3, 900, 0, HeroSkill + 1);
        // Unless the same data object comes back with the new owner and skill, the checks below
        // would prove nothing.
        Assert.Same(parentData, otherData);
        GameEntry.Entity.ShowMagicfieldItem(otherData);
        Run(60);
        var child = Assert.Single(Fields(2));
        Assert.Equal((Hero.Id, HeroSkill), (child.m_Data.m_OwnerId, child.m_Data.m_SkillId));
        AssertAt(100, 0, child);
        AssertAt(900, 0, Assert.Single(Fields(3)));
    }

    /// <summary>
    /// The delay must not run during the pause, so 120 frames bring no child. Afterwards creations
    /// fall due at 0.5 and 1.0 seconds, two children each, and the end at 1.1 leaves no room for a
    /// third.
    /// </summary>
    [Fact]
    public void RepeatingCreationsWaitOutAPauseAndStopAtTheEnd()
    {
        Field(1, "Duration=1.1 CreationId=2 CreationNum=2 CreationBorn=4 CreationDelay=0.5");
        Field(2, "Duration=99 BornPosition=Owner");
        Start();
        GameEntry.GameMgr.PauseGame();
        HeroField(1);
        Run(120);
        Assert.Empty(Fields(2));
        GameEntry.GameMgr.ResumeGame();
        Run(200);
        Assert.Equal(4, Fields(2).Count());
    }
}
