namespace Corvane.Engine;

public sealed partial class World
{
    /// <summary>The window gained or lost the player's attention. Raised in its turn among the frame's input.</summary>
    public event Action<bool>? FocusChanged;

    public Input Input => field ??= new(this);

    public bool HasFocus { get; private set; } = true;

    internal CanvasStack Canvases { get; } = new();

    internal Queue<LayoutGroup> PendingLayouts { get; } = [];

    internal GlyphSource Glyphs { get; } = new();

    internal GlyphAtlas Atlas => field ??= new();

    internal void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    internal void SettleLayouts()
    {
        while (PendingLayouts.TryDequeue(out var layout)) layout.Settle();
    }
}
