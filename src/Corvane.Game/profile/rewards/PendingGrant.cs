namespace Corvane;

/// <summary>
/// A prize that is paid for and waits for an animation to end. It is granted exactly once: by <see cref="Grant"/>, or else
/// when its screen closes, the scene changes or the game shuts down. The action should therefore change the profile and
/// leave the presentation to the animation's end.
/// </summary>
public sealed class PendingGrant
{
    private readonly object m_Owner;
    private readonly Action m_Give;

    /// <param name="owner">The screen whose closing grants the prize.</param>
    /// <param name="give">Puts the prize into the profile.</param>
    public PendingGrant(object owner, Action give)
    {
        (m_Owner, m_Give) = (owner, give);
        Open.Add(this);
    }

    public bool IsPending => Open.Contains(this);

    private static List<PendingGrant> Open => GameEntry.Avatar.PendingGrants;

    /// <summary>Grants what <paramref name="owner"/> holds, or without one what anybody holds, oldest first.</summary>
    public static void GrantAll(object? owner = null)
    {
        while (Open.Find(grant => owner is null || grant.m_Owner == owner) is { } next) next.Grant();
    }

    /// <returns>False when the prize was granted before, and the animation's end has nothing left to present.</returns>
    public bool Grant()
    {
        if (!Open.Remove(this)) return false;
        m_Give();
        return true;
    }
}
