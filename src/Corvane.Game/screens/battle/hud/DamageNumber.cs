namespace Corvane;

/// <summary>One floating number, which may stand for several equal hits. It is reused for hit after hit.</summary>
internal sealed class DamageNumber
{
    public readonly Label showingTxt = Kit.Text("", 0).Sized(0, 0);

    /// <summary>The first of its hits, which gives it its value and its place.</summary>
    public DamageHit Hit;

    public int BetNum;

    /// <summary>The count that its text shows. The text follows once a step, however many hits have joined.</summary>
    public int WrittenNum;

    /// <summary>The last step on which it shows.</summary>
    public long showTick;
}
