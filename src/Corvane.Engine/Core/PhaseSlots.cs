using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Where a component stands in each phase's list, counted from 1; 0 where it takes no part.</summary>
[InlineArray(3)]
internal struct PhaseSlots
{
    private int m_First;
}
