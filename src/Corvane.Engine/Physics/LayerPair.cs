using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Two layers that touch, and which of their bodies did at the last step. A step finds its contacts in rising order of the two
/// lives, so it tells a new one from an old one by reading along the last step's list.
/// </summary>
internal sealed class LayerPair(int outer, int inner)
{
    private List<(long Outer, long Inner)> m_Contacts = [];
    private List<(long Outer, long Inner)> m_Earlier = [];
    private int m_NextEarlier;

    /// <summary>The layer whose bodies are taken one by one.</summary>
    public int Outer { get; private set; } = outer;

    /// <summary>The layer that is searched around each of them.</summary>
    public int Inner { get; private set; } = inner;

    public bool Joins(int a, int b) => (Outer, Inner) == (a, b) || (Outer, Inner) == (b, a);

    /// <param name="swapLayers">Lets the two layers change places from this step on.</param>
    public void BeginStep(bool swapLayers)
    {
        (m_Contacts, m_Earlier, m_NextEarlier) = (m_Earlier, m_Contacts, 0);
        m_Contacts.Clear();
        if (!swapLayers) return;

        (Outer, Inner) = (Inner, Outer);
        foreach (ref var contact in CollectionsMarshal.AsSpan(m_Earlier)) contact = (contact.Inner, contact.Outer);
        m_Earlier.Sort();
    }

    /// <summary>Notes a contact, and gives true if the last step did not have it.</summary>
    public bool Add(long outerLife, long innerLife)
    {
        m_Contacts.Add((outerLife, innerLife));
        for (; m_NextEarlier < m_Earlier.Count; m_NextEarlier++)
        {
            var (earlierOuter, earlierInner) = m_Earlier[m_NextEarlier];
            if (earlierOuter > outerLife) break;
            if (earlierOuter == outerLife && earlierInner >= innerLife) return earlierInner != innerLife;
        }

        return true;
    }
}
