/*
 * Checks the fields that monsters cast: how a keyword aims and moves them, whom their shape hits,
 * and where the things they create appear. A test writes its rows with Field, calls Start, makes
 * the field with MonsterField, steps frames with Run, and then reads positions, rotations or HP.
 * The rows are in place before Start in every test here. The speeds and expected results agree on
 * 60 frames to the second, so frame counts and per-second cells have to be changed together.
 */
namespace Corvane.Tests;

public sealed class MonsterFieldTests : BattleTest
{
    // The hero stands at the origin and the caster at (300, 300); the field starts at (300, 0).
    [Theory]
    [InlineData("Player", 180, 0.01)]
    [InlineData("ClosestEnemyCos", 180, 0.01)]
    [InlineData("FollowPlayer", 180, 0.01)]
    [InlineData("PlayerPos", 180, 24)]
    [InlineData("Face", 30, 0.01)]
    [InlineData("Same", 60, 0.01)]
    [InlineData("Cos", 60, 0.01)]
    [InlineData("FollowOwner", 90, 0.01)]
    [InlineData("Out", 270, 0.01)]
    [InlineData("Fixed,1,1", 45, 0.01)]
    [InlineData("-1,1,0", 135, 0.01)]
    public void AKeywordAimsTheField(string keyword, float degrees, double tolerance)
    {
        Field(1, $"Speed=60 Duration=9 MoveDirection={keyword}");
        Start();
        // start and rotation differ so that a case shows which one its keyword takes: Face gives
        // the 30, Same and Cos the 60. Seen from (300, 0) the caster lies straight up, hence 90
        // for FollowOwner and the opposite 270 for Out.
        var field = MonsterField(1, Spawn(300, 300), new(300, 0, 0), start: 60, rotation: 30);
        // Adding 360 before the remainder turns a heading such as -90 into 270, the form in which
        // the cases are written.
        Assert.Equal(degrees, (field.Node.Rotation + 360) % 360, tolerance);
    }

    [Theory]
    [InlineData("MoveDirection=Round AngleSpeed=90", 1000, 500, 90)]
    [InlineData("MoveDirection=RoundPos AngleSpeed=90", 1000, 500, 0)]
    [InlineData("MoveDirection=RoundHalf AngleSpeed=90", 1250, 250, 90)]
    [InlineData("FollowOwner=1 BornPosOffset=5,6,0", 1005, 6, 0)]
    [InlineData("FollowOwner=2 RotateSpeed=45", 1000, 0, 45)]
    [InlineData("MoveDirection=Cos Speed=60", 1560, 10.2f, 0)]
    public void AKeywordMovesTheField(string cells, float x, float y, float degrees)
    {
        Field(1, $"Duration=9 {cells}");
        Start();
        var field = MonsterField(1, Spawn(1000, 0), new(1000, 0, 0), distance: 1);
        // One second passes, so the expected values can be read off the cells: RotateSpeed=45
        // leaves 45 degrees, and AngleSpeed=90 is a quarter turn that takes the Round field to 500
        // above its caster at (1000, 0). RoundPos reaches the same point but keeps its rotation of
        // 0.
        Run(60);
        AssertAt(x, y, field);
        Assert.Equal(degrees, field.Node.Rotation, 0.01);
    }

    [Fact]
    public void AHomingFieldTurnsAfterTheHero()
    {
        Field(1, "Duration=9 Speed=60 MoveDirection=FollowPlayer");
        Start();
        var field = MonsterField(1, null, new(300, 0, 0));
        // The hero moves only after the field is made. He is now straight above it, so the heading
        // has to become 90, where the origin would have given 180.
        Hero.Node.Position = new(300, 900, 0);
        Run(3);
        Assert.Equal(90, field.Node.Rotation, 0.5);
    }

    [Theory]
    [InlineData("ColliderShape=1", 200, 0, true)]
    [InlineData("ColliderShape=2", 120, 0, true)]
    [InlineData("ColliderShape=2", 100, 90, false)]
    [InlineData("ColliderShape=3", 100, 30, true)]
    [InlineData("ColliderShape=3", 100, 50, false)]
    [InlineData("ColliderShape=4", 180, 0, true)]
    [InlineData("ColliderShape=4", 169, 0, false)]
    [InlineData("ColliderShape=0", 0, 0, false)]
    public void TheShapeDecidesWhetherTheHeroIsHit(string shape, float distance, float degrees, bool isHit)
    {
        Field(1, $"Duration=9 HasDamage=1 Attack=10 Radius=200 Height=45 {shape}");
        Start();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // The hero stays at the origin, so the field goes to the opposite side: he then lies at
        // the given distance and angle as seen from the field. For 100 and 90 the field is at (0,
        // -100) and the hero right above it.
        MonsterField(1, null, new Vector3(cos, sin, 0) * -distance);
        Run(5);
        Assert.Equal(isHit ? 90 : 100, Hero.m_PlayerData.Hp);
    }

    [Theory]
    [InlineData(3, 3000, 150)]
    [InlineData(4, 3000, 0)]
    public void AnOutlineThatTouchesWithoutHittingKeepsTheTimeOfTheLastHit(int shape, float besideX, float besideY)
    {
        // The interval of 1 is a second, far longer than the twelve frames of the loop, so one hit
        // at the first place is the only one due. Forgetting its time at any later place would
        // show as a second loss of 10.
        Field(1, $"Duration=9 HasDamage=1 Attack=10 ColliderShape={shape} Radius=200 Height=45 DamageInterval=1 AffectAll=1");
        Start();
        var monster = Spawn(3100, 0, "HpMax=1000 Size=10");
        MonsterField(1, null, new(3000, 0, 0));
        var hp = new List<float>();
        foreach (var (x, y) in new[] { (3180f, 0f), (3500f, 0f), (besideX, besideY), (3180f, 0f) })
        {
            monster.Node.Position = new(x, y, monster.Node.Position.Z);
            Run(3);
            hp.Add(monster.m_MonsterData.Hp);
        }

        // Out of the outline, then in it but beside the fan or inside the ring, then back: not due again yet.
        Assert.Equal([990, 990, 990, 990], hp);
        Run(60);
        Assert.Equal(980, monster.m_MonsterData.Hp);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 1)]
    public void OnlyAFieldThatAffectsAllHurtsMonstersAndItNeverKills(int affectAll, float hp)
    {
        // An Attack of 500 against 100 HP would kill outright, so the 1 HP left shows the limit
        // and not a weak hit.
        Field(1, $"Duration=9 HasDamage=1 Attack=500 ColliderShape=1 Radius=50 AffectAll={affectAll}");
        Start();
        var monster = Spawn(400, 0);
        MonsterField(1, null, new(400, 0, 0));
        Run(2);
        Assert.Equal(hp, monster.m_MonsterData.Hp);
    }

    [Theory]
    [InlineData("Owner", 20, 10)]
    [InlineData("Target", 10, 0)]
    [InlineData("Caster", 510, 0)]
    [InlineData("TargetToOwner", 0, 0)]
    public void AChildIsBornInItsAnchorsFrame(string keyword, float x, float y)
    {
        Field(1, "Duration=9 ColliderShape=1 Radius=30 CreationId=2 CreationNum=1 CreationBorn=3");
        Field(2, $"Duration=9 BornPosition={keyword} BornPosOffset=10,0,0");
        Start();
        // The parent is turned by 90, so for Owner the offset (10, 0) becomes (0, 10) and the
        // child is born at (20, 10). Target and Caster add the offset unturned, to the hero at the
        // origin and to the caster at (500, 0). The hero is 20 away, within the parent's Radius of
        // 30.
        MonsterField(1, Spawn(500, 0), new(20, 0, 0), rotation: 90);
        Run(2);
        AssertAt(x, y, Assert.Single(Fields(2)));
    }

    [Fact]
    public void ASummoningPlacesMonstersOnARingAndALastingFieldEndsWithItsOwner()
    {
        // The row has no Duration, so nothing but the caster's death ends this field within the
        // few frames run.
        Field(1, $"Radius=100 CreationPos=2 CreationId={Dummy} CreationNum=4 CreationBorn=1");
        Start();
        var caster = Spawn(900, 0);
        var field = MonsterField(1, caster);
        Run(2);
        caster.OnDie(0);
        Run(1);
        Assert.False(field.IsShown);
        var places = Monsters.Select(monster => Vector2.Round(monster.Node.Position.AsVector2()));
        // Four places on a ring of 100 lie on the diagonals, at 100 / √2 = 70.7 on either axis,
        // rounded to 71. They come in this order, counter-clockwise from the lower left, and round
        // the origin although the caster stood at (900, 0).
        Assert.Equal([new(-71, -71), new(71, -71), new(71, 71), new(-71, 71)], places);
    }
}
