using System.Runtime.CompilerServices;

namespace Corvane;

/// <summary>Plays numbered pictures on its node's <see cref="Image"/> or <see cref="SpriteRenderer"/>, counting physics steps.</summary>
public sealed class AtlasAnimation : Component
{
    // The frames by animation name, for as long as the resources they came from.
    private static readonly ConditionalWeakTable<ResourceModule, Dictionary<string, Sprite?[]>> s_Caches = [];

    private Image? m_image;
    private SpriteRenderer? m_spriteRender;
    private Sprite?[] m_Frames = [];
    private int m_index;
    private int m_tick;
    private bool m_isPause = true;

    /// <summary>The folder of the frames below "Assets/GameMain/Textures/".</summary>
    public string m_parentPath { get; set; } = "";

    public int m_frameCount { get; set; } = 30;

    public int m_frameRate { get; set; } = 15;

    public bool m_isLoop { get; set; } = true;

    /// <summary>A tint for each frame of a world sprite; the last one also serves the frames beyond it.</summary>
    public IReadOnlyList<Color> m_spritesColor { get; set; } = [];

    /// <summary>The animation's name. Setting it loads the frames, so set the folder and the count first.</summary>
    public string m_path
    {
        get;
        set => m_Frames = (field = value) is "" ? [] : LoadAtlasAnimationRes(value);
    } = "";

    public void PlayAtlasAnimation() => (m_index, m_tick, m_isPause) = (0, 0, false);

    public void PauseAtlasAnimation() => m_isPause = true;

    protected override void Awake() => (m_image, m_spriteRender) = (Node.TryGet<Image>(), Node.TryGet<SpriteRenderer>());

    protected override void Step()
    {
        if (m_isPause) return;
        m_image?.Enabled = m_Frames.Length > 0;
        if (m_Frames.Length == 0) m_spriteRender?.Sprite = null;
        if (m_index >= m_Frames.Length) return;

        var interval = m_frameRate > 0 ? Math.Max(Time.FramesPerSecond / m_frameRate, 1) : int.MaxValue;
        if (m_tick++ % interval != 0 || m_Frames[m_index] is not { } frame) return;
        Show(frame);
        if (++m_index == m_Frames.Length && m_isLoop) m_index = 0;
    }

    private void Show(Sprite frame)
    {
        if (m_image is not null)
        {
            (m_image.Sprite, Node.Size) = (frame, frame.Size);
        }
        else if (m_spriteRender is not null)
        {
            m_spriteRender.Sprite = frame;
            m_spriteRender.Color = m_spritesColor.Count == 0 ? Color.White : m_spritesColor[Math.Min(m_index, m_spritesColor.Count - 1)];
        }
    }

    private Sprite?[] LoadAtlasAnimationRes(string name)
    {
        var cache = s_Caches.GetOrCreateValue(GameEntry.Resource);
        if (cache.TryGetValue(name, out var frames)) return frames;
        frames = new Sprite?[m_frameCount];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = GameEntry.Resource.Load<Sprite>(AssetUtility.GetFrameAsset(m_parentPath, name, i + 1));
        }
        return cache[name] = frames;
    }
}
