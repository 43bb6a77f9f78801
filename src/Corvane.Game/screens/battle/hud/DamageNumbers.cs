using System.Runtime.InteropServices;

namespace Corvane;

/// <summary>
/// The numbers that rise from hurt monsters. Hundreds of hits may land in a second, so equal ones close together share a
/// number, labels are reused, and all of them make one draw call.
/// </summary>
public sealed class DamageNumbers : Component
{
    private const float MergeDistance = 300;
    private const int InstantKill = int.MaxValue;

    /// <summary>Numbers grow with the damage beyond what the hero's gear alone would do.</summary>
    public float m_EquipBaseAttackRate = 1;

    private static readonly (float Size, Color Color)[] s_DamageFont = [(32, Color.White), (44, Palette.Gold)];

    private readonly List<DamageHit> m_EventPool = [];
    private readonly List<DamageNumber> m_ShowingDamage = [];

    // The same numbers by value, each list in the order they were shown, so that a hit is tried against its equals alone.
    private readonly Dictionary<int, List<DamageNumber>> m_ShowingByValue = [];
    private readonly Stack<List<DamageNumber>> m_SpareLists = [];
    private readonly Stack<DamageNumber> m_TextPool = [];

    // Numbers change at almost every step in a crowd, so their texts are written here and not made into strings.
    private readonly char[] m_Text = new char[32];

    public void Add(DamageHit hit) => m_EventPool.Add(hit);

    public void Advance(long tick, bool showPending)
    {
        // Pinned to the field, so that a number stays where its hit landed while the camera and the overlay move.
        Node.MoveOver(Vector3.Zero);
        MergePending();
        if (showPending) ShowPending(tick);
        RiseAndExpire(tick);
    }

    public void Clear()
    {
        m_EventPool.Clear();
        m_ShowingDamage.Clear();
        m_ShowingByValue.Clear();
        m_TextPool.Clear();
        Node.DestroyChildren();
    }

    private static bool AreAlike(in DamageHit a, in DamageHit b) =>
        a.Number == b.Number && Vector3.DistanceSquared(a.Position, b.Position) < MergeDistance * MergeDistance;

    private void MergePending()
    {
        var kept = 0;
        for (var i = 0; i < m_EventPool.Count; i++)
        {
            if (!TryMerge(m_EventPool[i])) m_EventPool[kept++] = m_EventPool[i];
        }

        m_EventPool.RemoveRange(kept, m_EventPool.Count - kept);
    }

    private bool TryMerge(in DamageHit hit)
    {
        if (!m_ShowingByValue.TryGetValue(hit.Number, out var equals)) return false;
        foreach (var number in CollectionsMarshal.AsSpan(equals))
        {
            if (!AreAlike(number.Hit, hit)) continue;
            number.BetNum += hit.Multiplier;
            number.showTick += Math.Max(1, (int)MathF.Floor(6 - 0.5f * number.BetNum));
            return true;
        }

        return false;
    }

    private void ShowPending(long tick)
    {
        for (var next = 0; next < m_EventPool.Count;)
        {
            var first = next++;
            while (next < m_EventPool.Count && AreAlike(m_EventPool[next - 1], m_EventPool[next])) next++;
            Show(m_EventPool[first], followers: next - first - 1, tick);
        }

        m_EventPool.Clear();
    }

    private void Show(in DamageHit hit, int followers, long tick)
    {
        if (!m_TextPool.TryPop(out var number)) Node.AddChild((number = new()).showingTxt);
        (number.Hit, number.BetNum) = (hit, hit.Multiplier + followers);
        var label = number.showingTxt;
        (label.FontSize, label.Color) = s_DamageFont[hit.Critical ? 1 : 0];
        label.OutlineWidth = label.FontSize / 9;
        label.SetActive(true);
        label.Node.MoveOver(hit.Position);
        number.showTick = tick + (long)Math.Min(60, 2 * UpdateShowString(number) + 18);
        m_ShowingDamage.Add(number);
        if (!m_ShowingByValue.TryGetValue(hit.Number, out var equals))
        {
            m_ShowingByValue[hit.Number] = equals = m_SpareLists.TryPop(out var spare) ? spare : [];
        }
        equals.Add(number);
    }

    private void RiseAndExpire(long tick)
    {
        var kept = 0;
        for (var i = 0; i < m_ShowingDamage.Count; i++)
        {
            var number = m_ShowingDamage[i];
            if (number.showTick < tick)
            {
                number.showingTxt.SetActive(false);
                m_TextPool.Push(number);
                Forget(number);
                continue;
            }

            if (number.WrittenNum != number.BetNum) UpdateShowString(number);

            // One that keeps growing all but stands still.
            number.showingTxt.Node.AnchoredPosition += new Vector2(0, 2.5f - Math.Min(2.4f, 0.2f * number.BetNum));
            m_ShowingDamage[kept++] = number;
        }

        m_ShowingDamage.RemoveRange(kept, m_ShowingDamage.Count - kept);
    }

    private void Forget(DamageNumber number)
    {
        var equals = m_ShowingByValue[number.Hit.Number];
        equals.Remove(number);
        if (equals.Count > 0) return;
        m_ShowingByValue.Remove(number.Hit.Number);
        m_SpareLists.Push(equals);
    }

    /// <summary>Writes the number and gives its size.</summary>
    private float UpdateShowString(DamageNumber number)
    {
        var size = MathF.Floor((long)number.Hit.Number * number.BetNum / 200f / m_EquipBaseAttackRate);
        number.showingTxt.Scaled(Math.Min(1.5f, (size + 26) / 30));
        number.showingTxt.SetText(TextOf(number.Hit.Number, number.BetNum, number.Hit.Critical));
        number.WrittenNum = number.BetNum;
        return size;
    }

    /// <summary>The value, the count if it is more than one, and a mark if critical; an instant kill shows marks alone.</summary>
    private ReadOnlySpan<char> TextOf(int value, int count, bool critical)
    {
        var text = m_Text.AsSpan();
        var length = 0;
        if (value == InstantKill) text[length++] = '!';
        else if (count == 1) text.TryWrite($"{value}", out length);
        else text.TryWrite($"{value}(x{count})", out length);
        if (critical) text[length++] = '!';
        return text[..length];
    }
}
