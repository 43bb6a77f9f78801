/*
 * Checks when and in which order events reach their handlers. Fire only queues an event;
 * Events.Update drains the queue and calls the handlers in the order they subscribed. Handlers
 * made by Note add their text to m_Heard, so that list is the record of the calls. The tests call
 * Events.Update themselves and need no frames.
 */
namespace Corvane.Modules.Tests;

public class EventTests : ModuleTest
{
    private readonly List<string> m_Heard = [];

    [Fact]
    public void WhatAHandlerFiresGoesOutInTheSameDrainBehindWhatWaits()
    {
        // Both First events wait before the drain starts, so each Second queues behind them: a, b,
        // a, b, and only then later twice, all in one Update.
        Events.Subscribe(Signal.First, (_, _) => Fire(Signal.Second));
        Events.Subscribe(Signal.First, Note("a"));
        Events.Subscribe(Signal.First, Note("b"));
        Events.Subscribe(Signal.Second, Note("later"));
        Fire(Signal.First);
        Fire(Signal.First);
        Assert.Empty(m_Heard);

        Events.Update();
        Assert.Equal(["a", "b", "a", "b", "later", "later"], m_Heard);
    }

    [Fact]
    public void AHandlerRemovedDuringAnEventMissesItAndOneAddedWaitsForTheNext()
    {
        var (removed, added) = (Note("removed"), Note("added"));
        // Swap has to subscribe first, so that it removes the next handler while the same event is
        // still on its way to it.
        Events.Subscribe(Signal.First, Swap);
        Events.Subscribe(Signal.First, removed);
        Events.Subscribe(Signal.First, Note("kept"));
        Fire(Signal.First);
        Fire(Signal.First);
        Events.Update();
        // The first event reaches Swap and kept, the second kept and added.
        Assert.Equal(["kept", "kept", "added"], m_Heard);

        void Swap(object? sender, GameEventArgs e)
        {
            Events.Unsubscribe(Signal.First, Swap);
            Events.Unsubscribe(Signal.First, removed);
            Events.Subscribe(Signal.First, added);
        }
    }

    [Fact]
    public void HandlersKeepTheirOrderWhileManyComeAndGo()
    {
        var handlers = Enumerable.Range(0, 10).Select(i => Note($"{i}")).ToList();
        handlers.ForEach(handler => Events.Subscribe(Signal.First, handler));
        // The range takes handlers 1 to 7 and leaves 0, 8 and 9. Once 8 has gone too, 1 comes back
        // at the end, not in its old place.
        handlers[1..8].ForEach(handler => Events.Unsubscribe(Signal.First, handler));
        Events.Update();
        Events.Unsubscribe(Signal.First, handlers[8]);
        Events.Subscribe(Signal.First, handlers[1]);
        Fire(Signal.First);
        Events.Update();
        Assert.Equal(["0", "9", "1"], m_Heard);
    }

    [Fact]
    public void MisuseIsRefused()
    {
        var handler = Note("a");
        // The handler is known to Second (event 1) alone, so adding it there again and removing it
        // from First (event 0) are both errors.
        Events.Subscribe(Signal.Second, handler);
        Assert.Equal("Event '1' not allow duplicate handler.", Refusal(() => Events.Subscribe(Signal.Second, handler)));
        Assert.Equal("Event '0' not exists specified handler.", Refusal(() => Events.Unsubscribe(Signal.First, handler)));
        Assert.Equal("Event handler is invalid.", Refusal(() => Events.Subscribe(Signal.First, null!)));
    }

    private static string Refusal(Action misuse) => Assert.Throws<ModuleException>(misuse).Message;

    /// <summary>
    /// Each call makes a new delegate, so a test that wants to unsubscribe a handler or add it
    /// twice must keep the one it got.
    /// </summary>
    private GameEventHandler Note(string text) => (_, _) => m_Heard.Add(text);
}
