/*
 * Keeps the open screens of one layer in opening order and derives from it which are covered and
 * which are paused. Add and Remove change only the list and the screen's own state. The caller
 * follows them with Refresh, which walks from the top down and tells the screens what that means
 * for them.
 */
namespace Corvane.Modules;

/// <summary>A layer of screens. The one opened last lies on top.</summary>
public sealed class ScreenGroup(string name, int depth, Node node)
{
    private readonly List<ScreenLogic> m_Screens = [];

    public string Name => name;

    public int Depth => depth;

    public Node Node => node;

    /// <summary>The open screens, bottom first.</summary>
    public IReadOnlyList<ScreenLogic> Screens => m_Screens;

    /// <summary>The topmost open screen.</summary>
    public ScreenLogic? Current => m_Screens.Count > 0 ? m_Screens[^1] : null;

    public ScreenLogic? Find(string address)
    {
        for (var i = m_Screens.Count - 1; i >= 0; i--)
        {
            if (m_Screens[i].Address == address) return m_Screens[i];
        }

        return null;
    }

    internal void Add(ScreenLogic screen)
    {
        m_Screens.Add(screen);
        (screen.Group, screen.IsPaused, screen.IsCovered) = (this, false, false);
    }

    internal void Remove(ScreenLogic screen)
    {
        m_Screens.Remove(screen);
        screen.Group = null;
    }

    /// <summary>Tells each screen where it now lies.</summary>
    internal void Refresh()
    {
        // Turns true below the first screen with PausesCovered and stays so: with A, B, C from the
        // bottom and only B pausing, C and B run while A is paused.
        var paused = false;

        // A copy: a callback may open or close screens.
        foreach (var screen in m_Screens.ToArray().Reverse())
        {
            // The copy may still hold a screen that an earlier callback closed.
            if (screen.Group != this) continue;
            screen.OnDepthChanged(depth, m_Screens.IndexOf(screen) + 1);
            SetCovered(screen, screen != Current);
            SetPaused(screen, paused);
            paused |= screen.PausesCovered;
        }
    }

    private static void SetCovered(ScreenLogic screen, bool covered)
    {
        if (screen.IsCovered == covered) return;
        // Stored before the callback, so that a nested Refresh does not report the same change
        // twice.
        screen.IsCovered = covered;
        if (covered) screen.OnCover();
        else screen.OnReveal();
    }

    private static void SetPaused(ScreenLogic screen, bool paused)
    {
        // OnDepthChanged or a cover callback may just have closed the screen, and its node must
        // then stay inactive.
        if (!screen.IsOpen || screen.IsPaused == paused) return;
        screen.IsPaused = paused;
        screen.Node.SetActive(!paused);
        if (paused) screen.OnPause();
        else screen.OnResume();
    }
}
