namespace Corvane;

public abstract partial class GameBase
{
    // The groups that have been full in this run; each is told once.
    private readonly HashSet<string> m_FullGroups = [];

    /// <summary>Whether the group holds fewer than <paramref name="most"/>. The first time in a run that it does not, the log says so.</summary>
    internal bool HasRoom(string group, int most, string what)
    {
        if (GameEntry.Entity.GetGroup(group).Count < most) return true;
        if (m_FullGroups.Add(group)) Log.Warning($"The battle holds at most {most} {what} at once: those past it are left out.");
        return false;
    }
}
