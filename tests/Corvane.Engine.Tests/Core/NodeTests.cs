/*
 * Checks the life of nodes and components: the order of their callbacks, what happens when one
 * hides or destroys a node in the middle of a step, and when routines and timers end. Names and
 * transforms of nodes are covered too. Most tests attach a Probe, which logs its callbacks as
 * words, then step the world with Run and compare the log.
 */
using System.Collections;

namespace Corvane.Engine.Tests;

public class NodeTests : WorldTest
{
    [Fact]
    public void ComponentsSleepUntilAttachedAndSkipStepsWhilePaused()
    {
        // Not yet attached, so a step does not even wake the component. Once it is under the root,
        // the first step brings awake to update, the paused one only an update, and the hidden one
        // nothing. Showing the node again enables the component without a second start.
        var node = new Node();
        var probe = node.Add<Probe>();
        Run(1);
        Assert.Empty(probe.Calls);

        node.SetParent(World.Root);
        Run(1);
        Time.Scale = 0;
        Run(1);
        node.SetActive(false);
        Run(1);
        node.SetActive(true);
        node.Destroy();
        Assert.Equal("awake enable start step update update disable enable disable destroy", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void AComponentDisabledByAnEarlierOneMissesThatSameStep()
    {
        var (first, second) = (Spawn().Add<Probe>(), Spawn().Add<Probe>());
        // The first probe steps earlier and hides the second before its turn. A step that ran from
        // a list fixed at its start would still reach the second.
        first.OnStep = () => second.Node.SetActive(false);
        Run(2);
        Assert.DoesNotContain("step", second.Calls);
    }

    [Fact]
    public void ANodeThatDestroysItselfAsItIsHiddenLeavesNoSiblingRunning()
    {
        var parent = Spawn();
        var (first, second) = (parent.AddChild(new()).Add<Probe>(), parent.AddChild(new()).Add<Probe>());
        // The node leaves its parent's children while the parent is still going through them to
        // hide them. The sibling must not be skipped, and the first must not be disabled a second
        // time by its destruction.
        first.OnHidden = first.Node.Destroy;
        parent.SetActive(false);

        Assert.Equal(["awake", "enable", "disable", "destroy"], first.Calls);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void WhatWasRemovedOrDestroyedStaysSo()
    {
        var (probe, destroyed) = (Spawn().Add<Probe>(), Spawn());
        probe.Remove();
        // The second Remove and the enabling after it must add nothing to the log, and a destroyed
        // node must not take a parent.
        probe.Remove();
        probe.Enabled = true;
        destroyed.Destroy();
        destroyed.SetParent(World.Root);

        Assert.Equal(["awake", "enable", "disable", "destroy"], probe.Calls);
        Assert.Null(destroyed.Parent);
    }

    [Fact]
    public void NoRoutineOrTimerOutlivesItsComponent()
    {
        // Disabled from the start, the probe is woken but not enabled, so its destruction logs no
        // disable. Ten frames are about 0.17 s, enough for both the routine and the 0.1 s timer to
        // have fired.
        var probe = Spawn().Add(new Probe { Enabled = false });
        probe.StartRoutine(Later());
        Tween.Delay(0.1f, () => probe.Calls.Add("timer"), probe);
        probe.Node.Destroy();
        Run(10);

        Assert.Equal(["awake", "destroy"], probe.Calls);

        IEnumerator Later()
        {
            yield return null;
            probe.Calls.Add("routine");
        }
    }

    [Fact]
    public void ANameByNumberIsTheLatestOneWhenReadAndGivesWayToAPlainName()
    {
        var parent = Spawn();
        var child = parent.AddChild(new("old"));
        // Two numbers are set before the name is read, and only the later may count. Each way of
        // naming must also replace the other, in both directions.
        child.SetName(static id => $"[Thing {id}]", 7);
        child.SetName(static id => $"[Thing {id}]", 8);
        Assert.Same(child, parent.Find("[Thing 8]"));
        Assert.Null(parent.Find("[Thing 7]"));
        Assert.Null(parent.Find("old"));
        child.Name = "plain";
        Assert.Equal("plain", child.Name);
        child.SetName(static id => $"[Thing {id}]", 9);
        Assert.Equal("[Thing 9]", child.Name);
    }

    [Fact]
    public void ChildrenFollowTheirParentsSizeAndTransform()
    {
        var parent = Spawn();
        // The anchors stretch the child across its parent's width and hold it 10 below the top
        // edge. The parent has no size yet, so the width is 0.
        var child = parent.AddChild(new() { AnchorMin = new(0, 1), AnchorMax = Vector2.One, AnchoredPosition = new(0, -10) });
        Assert.Equal(0, child.Size.X);

        parent.SizeDelta = new(200, 100);
        parent.LocalRotation = 90;
        parent.LocalScale = new(2);
        Assert.Equal(200, child.Size.X);
        // The child sits 50 - 10 = 40 above the parent's centre. The scale makes that 80, and the
        // quarter turn points it to the left.
        Assert.Equal(-80, child.Position.X, 0.001f);

        // Setting a world position has to undo the parent's turn and scale for the same place to
        // be read back.
        child.Position = new(30, 40, 5);
        Assert.True(Vector3.Distance(new(30, 40, 5), child.Position) < 0.001f);
    }

    [Fact]
    public void RoutinesWaitInGameTimeAndEndWithTheirComponent()
    {
        var probe = Spawn().Add<Probe>();
        var laps = 0;
        probe.StartRoutine(Laps());
        Run(30);
        // The 60 frames at scale 0 would be two more laps if the wait ran in real time.
        Time.Scale = 0;
        Run(60);
        Assert.Equal(1, laps);

        Time.Scale = 1;
        probe.Enabled = false;
        Run(60);
        Assert.Equal(1, laps);

        IEnumerator Laps()
        {
            // The count rises when the routine resumes, so it tells the waits that have ended.
            for (; ; laps++) yield return Wait.Seconds(0.5f);
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public Action? OnStep { get; set; }

        public Action? OnHidden { get; set; }

        protected override void Awake() => Calls.Add("awake");

        protected override void Start() => Calls.Add("start");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable()
        {
            // Logged before the hook runs, so that "disable" precedes the "destroy" that the hook
            // may cause.
            Calls.Add("disable");
            OnHidden?.Invoke();
        }

        protected override void OnDestroy() => Calls.Add("destroy");

        protected override void Update() => Calls.Add("update");

        protected override void Step()
        {
            Calls.Add("step");
            OnStep?.Invoke();
        }
    }
}
