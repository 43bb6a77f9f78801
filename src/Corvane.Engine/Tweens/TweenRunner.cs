/*
 * Holds the tweens that the world plays and advances them once per Update. Tween.Start adds each
 * new or reused one. Killing only marks a tween; the next Update takes it off the list.
 */
namespace Corvane.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> m_Tweens = [];

    public void Add(Tween tween) => m_Tweens.Add(tween);

    /// <summary>A tween made by a callback first plays in the next frame.</summary>
    public void Update()
    {
        var kept = 0;
        for (var i = 0; i < m_Tweens.Count; i++)
        {
            var tween = m_Tweens[i];
            // Survivors move down in place and keep their order. A nested tween leaves without
            // OnLetGo, because its sequence still plays it.
            if (tween.IsAlive && !tween.IsNested) m_Tweens[kept++] = tween;
            else if (!tween.IsNested) tween.OnLetGo();
        }
        m_Tweens.RemoveRange(kept, m_Tweens.Count - kept);
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            if (!m_Tweens[i].IsPaused) m_Tweens[i].Advance();
        }
    }

    public void SetPaused(bool paused)
    {
        foreach (var tween in m_Tweens) tween.IsPaused = paused;
    }

    public void KillAll()
    {
        foreach (var tween in m_Tweens) tween.Kill();
    }

    public void KillOwnedBy(object owner)
    {
        foreach (var tween in m_Tweens)
        {
            if (tween.Owner == owner && !tween.IsNested) tween.Kill();
        }
    }
}
