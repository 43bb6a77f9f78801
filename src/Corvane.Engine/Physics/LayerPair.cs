using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Two layers that touch, and which of their bodies did at the last step. A step finds its contacts in rising order of the two
/// lives, so it tells a new one from an old one by reading along the last step's list.
/// </summary>
internal sealed class LayerPair(int outer, int inner)
{
    private List<Contact> m_Contacts = [];
    private List<Contact> m_Earlier = [];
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
        foreach (ref var contact in CollectionsMarshal.AsSpan(m_Earlier))
        {
            contact = new(contact.Inner, contact.Outer) { OuterActedAt = contact.InnerActedAt, InnerActedAt = contact.OuterActedAt };
        }
        m_Earlier.Sort(static (a, b) => (a.Outer, a.Inner).CompareTo((b.Outer, b.Inner)));
    }

    /// <summary>
    /// Notes a contact, with what the last step knew of it if it had it. The reference holds until the next contact is noted.
    /// </summary>
    public ref Contact Add(long outerLife, long innerLife, out bool isNew)
    {
        var contact = new Contact(outerLife, innerLife);
        isNew = true;
        for (; m_NextEarlier < m_Earlier.Count; m_NextEarlier++)
        {
            var earlier = m_Earlier[m_NextEarlier];
            if (earlier.Outer > outerLife) break;
            if (earlier.Outer < outerLife || earlier.Inner < innerLife) continue;
            if (earlier.Inner == innerLife) (contact, isNew) = (earlier, false);
            break;
        }

        m_Contacts.Add(contact);
        return ref CollectionsMarshal.AsSpan(m_Contacts)[^1];
    }
}
