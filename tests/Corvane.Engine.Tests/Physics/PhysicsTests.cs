/*
 * Checks contacts between colliders and the searches for what overlaps a place. Circle and Scatter
 * put colliders into the world, Run steps it, and Listen attaches a component that logs the
 * contacts it hears. The searches are compared with a plain trial of the colliders one by one, in
 * which the order counts as well. Colliders become known to the physics at a step, so the tests
 * run one before they search.
 */
namespace Corvane.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    private readonly List<string> m_Heard = [];
    /// <summary>
    /// Each search replaces what the last one found, so the loops reuse this list without clearing
    /// it.
    /// </summary>
    private readonly List<Collider> m_Found = [];

    /// <summary>
    /// Only this pair of layers may touch, so shots pass through each other.
    /// </summary>
    public PhysicsTests() => World.Physics.LetTouch("Shot", "Target");

    [Fact]
    public void AContactEntersOnceThenStaysAndOnlyBetweenLayersThatTouch()
    {
        var shot = Listen(Circle("shot", "Shot"));
        Circle("other shot", "Shot");
        Circle("target", "Target");
        // The first step enters and the second stays. Moving away ends the contact, so the return
        // enters again. The other shot lies at the same place but must not be heard.
        Run(2);
        shot.Node.Position = new(500, 0, 0);
        Run(1);
        shot.Node.Position = default;
        Run(1);
        Assert.Equal(["shot enters target", "shot stays target", "shot enters target"], m_Heard);
    }

    [Fact]
    public void ContactsStayWhenTheOtherLayerBecomesTheCrowdedOne()
    {
        Circle("b", "Target", new(100, 0));
        Circle("a", "Target");
        Listen(Circle("first", "Shot"));
        Listen(Circle("second", "Shot", new(100, 0)));
        Run(1);
        // Forgets the entries, so that a contact that is lost and made again would show up as
        // "enters".
        m_Heard.Clear();
        // These are far from the rest and only raise the number of shots above that of targets.
        // The contacts that exist must carry on as stays; the log is sorted, as their order is not
        // at issue here.
        for (var i = 0; i < 10; i++) Circle("far", "Shot", new(900, 0));
        Run(1);
        Assert.Equal(["first stays a", "second stays b"], m_Heard.Order());
    }

    [Fact]
    public void WhatIsHiddenInACallbackHearsNoMoreAndEntersAfreshWhenShownAgain()
    {
        var shot = Listen(Circle("shot", "Shot"));
        Circle("first", "Target");
        Circle("second", "Target");
        // Hiding breaks off the contacts still to come in this step, so the second target is not
        // heard. Shown again, the shot is not found by a search until the next step, where it
        // enters afresh and is hidden once more.
        shot.Entered = () =>
        {
            shot.Node.SetActive(false);
            shot.Node.SetActive(true);
            World.Physics.OverlapCircle(default, 50, Layers.Mask("Shot"), m_Found);
        };
        Run(2);
        Assert.Equal(["shot enters first", "shot enters first"], m_Heard);
        Assert.Empty(m_Found);
    }

    [Theory]
    [InlineData(3, true, "enter 1 at 0, stay 5 at 1, stay 9 at 5, enter 11 at 0")]
    [InlineData(0, true, "enter 1 at 0, stay 2 at 1, stay 3 at 2, stay 4 at 3, stay 5 at 4, stay 6 at 5, stay 7 at 6, stay 8 at 7, stay 9 at 8, stay 10 at 9, enter 11 at 0")]
    [InlineData(2.5, false, "enter 1 at 0, stay 2 at 1, stay 3 at 2, stay 4 at 3, stay 5 at 4, stay 6 at 5, stay 7 at 6, stay 8 at 7, stay 9 at 8, stay 10 at 9, enter 11 at 0")]
    public void AContactKeepsItsTimeOfActingAndKeepsBackTheStaysThatAreNotDue(double quiet, bool hasClock, string expected)
    {
        var heard = new List<string>();
        var seconds = 0;
        // Without a clock no stay can be timed, so the third case hears them all despite its quiet
        // time of 2.5.
        if (hasClock) World.Physics.Clock = () => seconds;
        Circle("shot", "Shot").Node.Add(new TimedListener(heard, () => seconds, quiet));
        var target = Circle("target", "Target");
        // With a quiet time of 3, acting at 1 holds back the stays at 2, 3 and 4, as exactly 3 s
        // is not yet enough. The one at 5 is heard and acts, and so the next comes at 9.
        for (seconds = 1; seconds <= 10; seconds++)
        {
            // The other layer becoming the crowded one turns the contact round; what it keeps goes with it.
            if (seconds == 5) Scatter("Shot", 10, 100, () => 5).ForEach(c => c.Node.Position = new(900, 0, 0));
            Run(1);
        }

        // The loop leaves seconds at 11. Switching the target off and on ends the contact and its
        // stored time, so the new one enters at 0.
        target.Enabled = false;
        target.Enabled = true;
        Run(1);
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Theory]
    [InlineData(0, 95, 0, true)]
    [InlineData(0, 0, 25, false)]
    [InlineData(90, 0, 95, true)]
    [InlineData(45, 60, 60, true)]
    [InlineData(45, 60, -60, false)]
    [InlineData(45, 80, 80, false)]
    public void ABoxScalesAndTurnsWithItsNode(float degrees, float x, float y, bool overlaps)
    {
        // Scaled by 2, the box reaches 100 along its length and 10 across; the negative sign only
        // mirrors it. At 45 degrees (60, 60) is 85 along and inside, (60, -60) is 85 across and
        // outside, and (80, 80) is 113 along, too far for a circle of 5.
        var node = Spawn();
        (node.LocalRotation, node.LocalScale) = (degrees, new(-2, 2));
        node.Add(new BoxCollider { Size = new(100, 10) });
        Run(1);

        World.Physics.OverlapCircle(new(x, y), 5, Layers.Mask("Default"), m_Found);
        Assert.Equal(overlaps, m_Found.Count == 1);
        World.Physics.OverlapBox(new(x, y), new(10), Layers.Mask("Default"), m_Found);
        Assert.Equal(overlaps, m_Found.Count == 1);
    }

    [Fact]
    public void TheGridFindsWhatTryingEveryColliderFindsInTheSameOrder()
    {
        // One radius in twenty is much larger than the rest, so that colliders of very different
        // size meet in one search.
        var all = Scatter("Target", 2000, 6000, () => Rng.Range(0, 20) == 0 ? 700 : Rng.Range(5, 128));
        Run(1);
        for (var i = 0; i < 300; i++)
        {
            var (center, radius) = (RandomPoint(6000), i % 50 == 0 ? 9000 : Rng.Range(1f, 600));
            World.Physics.OverlapCircle(center, radius, Layers.Mask("Target"), m_Found);
            // The reference takes the colliders in the order they were made, and circles that just
            // touch count as overlapping.
            Assert.Equal(all.Where(c => Vector2.Distance(c.Node.Position.AsVector2(), center) <= radius + c.Radius), m_Found);
        }
    }

    [Fact]
    public void APickFromTheOverlapsIsTheOneAtThatPlaceInTheirList()
    {
        var all = Scatter("Target", 600, 3000, () => Rng.Range(0, 20) == 0 ? 700 : 40).Concat(Scatter("Shot", 300, 3000, () => 30)).ToList();
        Run(1);
        // Disabled after the step, these must neither be counted nor picked.
        foreach (var collider in all.Where((_, i) => i % 5 == 0)) collider.Enabled = false;
        var mask = Layers.Mask("Target") | Layers.Mask("Shot");
        for (var i = 0; i < 300; i++)
        {
            var (center, radius) = (RandomPoint(3500), i % 50 == 0 ? 9000 : Rng.Range(1f, 900));
            World.Physics.OverlapCircle(center, radius, mask, m_Found);
            var counted = 0;
            // The callback gets the number of overlaps and returns the place to pick: with 10
            // found and i at 150, place 5. As i stays below 300, the place is within the list, and
            // when nothing is found the pick must be null.
            var picked = World.Physics.PickOverlapping(center, radius, mask, count => (counted = count) * i / 300);
            Assert.Equal(m_Found.Count, counted);
            Assert.Equal(m_Found.ElementAtOrDefault(m_Found.Count * i / 300), picked);
        }
    }

    [Fact]
    public void TheNearestTwoAreThoseThatRankingEveryOverlapGivesTiesIncluded()
    {
        // On a coarse lattice, with two depths, so that many lie equally far; some large, some hidden after the step.
        var all = Enumerable.Range(0, 1500).Select(_ => Circle("", "Target", Lattice(30) * 100, Rng.Range(0, 20) == 0 ? 700 : 40)).ToList();
        foreach (var collider in all) collider.Node.Position = collider.Node.Position with { Z = Rng.Range(0, 2) * 30 };
        Run(1);
        // These have been through the step but must no longer be ranked.
        foreach (var collider in all.Where((_, i) => i % 7 == 0)) collider.Enabled = false;

        // Where they were at the step counts, not where they went since.
        var positions = all.ToDictionary(c => c, c => c.Node.Position);
        foreach (var collider in all.Take(100)) collider.Node.Position += new Vector3(500, 0, 0);
        for (var i = 0; i < 400; i++)
        {
            // The centres lie on a lattice half as wide as that of the colliders, so many fall
            // midway between two and give ties.
            var center = new Vector3(Lattice(60) * 50, Rng.Range(0, 2) * 30);
            var radius = i % 50 == 0 ? 9000 : Rng.Range(1f, 900);
            World.Physics.OverlapCircle(center.AsVector2(), radius, Layers.Mask("Target"), m_Found);
            Assert.Equal(RankEach(m_Found, positions, center), World.Physics.RankNearest(center, radius, Layers.Mask("Target")));
        }
    }

    [Fact]
    public void ACrowdsContactsComeInTheOrderTheirCollidersWereEnabled()
    {
        // The targets are made before the shots, yet the expected list goes shot by shot, with the
        // targets of each in the order they were enabled.
        var targets = Scatter("Target", 300, 1500, () => Rng.Range(0, 10) == 0 ? 400 : Rng.Range(5, 100));
        for (var i = 0; i < targets.Count; i++) targets[i].Node.Name = $"t{i}";
        var shots = Scatter("Shot", 200, 1500, () => Rng.Range(5, 60));
        for (var i = 0; i < shots.Count; i++)
        {
            shots[i].Node.Name = $"s{i}";
            Listen(shots[i]);
        }
        // The doubled braces leave a {0} in the text, as in "s3 {0} t7", which is filled with
        // "enters" for the first step and "stays" for the second.
        var expected = (
            from shot in shots
            from target in targets
            where Vector2.Distance(shot.Node.Position.AsVector2(), target.Node.Position.AsVector2()) <= shot.Radius + target.Radius
            select $"{shot.Node.Name} {{0}} {target.Node.Name}").ToList();
        // With no contacts at all the comparison below would pass without testing anything.
        Assert.NotEmpty(expected);

        Run(2);
        Assert.Equal(expected.Select(e => string.Format(e, "enters")).Concat(expected.Select(e => string.Format(e, "stays"))), m_Heard);
    }

    [Fact]
    public void ACrowdedStepAllocatesNothing()
    {
        Scatter("Target", 500, 800, () => 30);
        Scatter("Shot", 300, 800, () => 40);
        // The first steps may allocate while lists grow to the size of the crowd. After that
        // nothing moves, and ten more steps must leave this thread's count of allocated bytes as
        // it was.
        Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>The nearest and the next nearest that is farther, trying each in turn: the later of a tie is the next.</summary>
    private static (Collider?, Collider?) RankEach(List<Collider> colliders, Dictionary<CircleCollider, Vector3> positions, Vector3 center)
    {
        (Collider? Collider, float Distance) first = (null, float.PositiveInfinity), second = first;
        foreach (var collider in colliders)
        {
            var distance = Vector3.Distance(positions[(CircleCollider)collider], center);
            // Distances 5, 3, 3, 7, 5 show the ties. The first 3 pushes the first 5 into second
            // place, the other 3 is passed over because it is not farther than the nearest, and
            // the last 5 replaces the earlier one. With fewer than two distances, the places left
            // over stay null.
            if (distance < first.Distance) (first, second) = ((collider, distance), first);
            else if (distance > first.Distance && distance <= second.Distance) second = (collider, distance);
        }
        return (first.Collider, second.Collider);
    }

    /// <summary>
    /// Whole coordinates make equal distances likely. Range leaves out its upper bound, so the
    /// added 1 lets reach itself come up.
    /// </summary>
    private static Vector2 Lattice(int reach) => new(Rng.Range(-reach, reach + 1), Rng.Range(-reach, reach + 1));

    private static Vector2 RandomPoint(float reach) => new(Rng.Range(-reach, reach), Rng.Range(-reach, reach));

    private List<CircleCollider> Scatter(string layer, int count, float reach, Func<float> radius) =>
        [.. Enumerable.Range(0, count).Select(_ => Circle("", layer, RandomPoint(reach), radius()))];

    private CircleCollider Circle(string name, string layer, Vector2 at = default, float radius = 10)
    {
        // The layer and the place are set before the collider is added, so it starts out with
        // both.
        var node = Spawn(name);
        (node.Layer, node.Position) = (Layers.Id(layer), new(at, 0));
        return node.Add(new CircleCollider { Radius = radius });
    }

    private Listener Listen(Collider collider) => collider.Node.Add(new Listener(m_Heard));

    /// <summary>Hears a stay only when it is due, as a field's hits are timed.</summary>
    private sealed class TimedListener(List<string> heard, Func<int> seconds, double quiet) : Component, ITriggerEnter, ITriggerStay
    {
        public double QuietAfterActing => quiet;

        /// <summary>
        /// The time is kept with the contact: a new contact starts at 0, and what is written here
        /// comes back in the next call. Logging the value before it is overwritten shows when the
        /// listener last acted.
        /// </summary>
        public void OnTriggerEnter(Collider other, ref double actedAt)
        {
            heard.Add($"enter {seconds()} at {actedAt}");
            actedAt = seconds();
        }

        public void OnTriggerStay(Collider other, ref double actedAt)
        {
            heard.Add($"stay {seconds()} at {actedAt}");
            actedAt = seconds();
        }
    }

    private sealed class Listener(List<string> heard) : Component, ITriggerEnter, ITriggerStay
    {
        public Action? Entered { get; set; }

        public void OnTriggerEnter(Collider other, ref double actedAt)
        {
            // Logged before the callback, which may hide the node. The time of acting is left
            // untouched, as these tests set no clock.
            heard.Add($"{Node.Name} enters {other.Node.Name}");
            Entered?.Invoke();
        }

        public void OnTriggerStay(Collider other, ref double actedAt) => heard.Add($"{Node.Name} stays {other.Node.Name}");
    }
}
