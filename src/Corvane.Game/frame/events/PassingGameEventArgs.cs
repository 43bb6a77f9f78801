namespace Corvane;

/// <summary>
/// A game event that is fired many times a frame, as by every hit. Its handlers read it at once and keep nothing of it: once
/// delivered it is used again, so that a crowd makes no garbage.
/// </summary>
public sealed class PassingGameEventArgs : CommonGameEventArgs
{
    private static readonly Stack<PassingGameEventArgs> s_Spare = [];

    private PassingGameEventArgs(int id, int param) : base(id, param) { }

    /// <summary>Only for the game's thread, which delivers the queue.</summary>
    public static PassingGameEventArgs Of(GameEventId id, int param)
    {
        if (!s_Spare.TryPop(out var e)) return new((int)id, param);
        e.Reset((int)id, param);
        return e;
    }

    public override void Clear() => s_Spare.Push(this);
}
