using System.Collections;

namespace Corvane;

/// <summary>The base of every screen: its layout, its sorting, its fades and the translation of its texts.</summary>
public abstract class UGuiForm : ScreenLogic
{
    public const int DepthFactor = 100;
    public const float FadeTime = 0.3f;

    private Canvas m_CachedCanvas = null!;
    private CanvasGroup m_CanvasGroup = null!;

    /// <summary>The sorting order that the layout gave the screen's own canvas.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>From the call of <see cref="Close"/> until the next opening. A closing screen takes no input.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Fades the screen out and closes it. A second call changes nothing, except to cut the fade short.</summary>
    public void Close(bool ignoreFade = false)
    {
        if (!IsOpen || (IsClosing && !ignoreFade)) return;
        SetClosing(true);
        StopRoutines();
        if (ignoreFade || !IsRunning) GameEntry.UI.CloseUIForm(this);
        else StartRoutine(FadeOutAndClose());
    }

    /// <summary>Translates every label that shows a key, or the translation of one. Labels in plain mode show players' own words.</summary>
    public void UpdateLocalization()
    {
        var (memory, dictionary) = (GameEntry.ResMgr.m_LocalizationDict, GameEntry.Localization);
        if (GameEntry.ResMgr.m_LanguageUpdated) GameEntry.ResMgr.m_PageLanguageUpdated[PageName] = true;
        foreach (var label in Node.GetAll<Label>().Where(label => label is { RichText: true, Text.Length: > 0 }))
        {
            var key = dictionary.HasKey(label.Text) ? label.Text : memory.GetValueOrDefault(MemoryKey(label));
            if (key is null || !dictionary.HasKey(key)) continue;
            label.Text = dictionary.GetString(key);
            memory[MemoryKey(label)] = key;
        }
    }

    /// <summary>Makes the layout the root of this screen.</summary>
    public Node Build(string name)
    {
        var root = Layout();
        root.Name = name;
        root.Add(this);
        return root;
    }

    /// <summary>Builds the screen's nodes, assigns its fields and binds its buttons. <see cref="Component.Node"/> is not set yet.</summary>
    protected abstract Node Layout();

    protected override void OnInit(object? userData)
    {
        m_CachedCanvas = Node.GetOrAdd<Canvas>();
        m_CanvasGroup = Node.GetOrAdd<CanvasGroup>();
        OriginalDepth = m_CachedCanvas.SortingOrder;
        UIExtension.StretchOverParent(Node);
        UpdateLocalization();
    }

    protected override void OnOpen(object? userData)
    {
        SetClosing(false);
        FadeIn();
        Listen(GameEventId.OnUpdateLanguage, OnUpdateLanguage);
        SubscribeEventListener();
        if (GameEntry.ResMgr.m_LanguageUpdated && !GameEntry.ResMgr.m_PageLanguageUpdated.GetValueOrDefault(PageName)) UpdateLocalization();
    }

    protected override void OnClose()
    {
        SetClosing(true);
        PendingGrant.GrantAll(this);
        UnsubscribeEventListener();
    }

    protected override void OnPause()
    {
        // Its fade has just been stopped along with its other routines.
        if (IsClosing) Close(ignoreFade: true);
    }

    protected override void OnResume() => FadeIn();

    protected override void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        var shift = groupDepth * UGuiGroupHelper.DepthFactor + depthInGroup * DepthFactor + OriginalDepth - m_CachedCanvas.SortingOrder;
        if (shift == 0) return;
        foreach (var canvas in Node.GetAll<Canvas>()) canvas.SortingOrder += shift;
    }

    /// <summary>The place to call Listen.</summary>
    protected virtual void SubscribeEventListener() { }

    /// <summary>Only for what was not subscribed through Listen, which is undone by itself.</summary>
    protected virtual void UnsubscribeEventListener() { }

    protected virtual void OnUpdateLanguage() => UpdateLocalization();

    /// <summary>Tells this instance from others of its class, each of which has labels of its own to translate.</summary>
    private string PageName => field ??= $"{Node.Name}#{SerialId}";

    private static string MemoryKey(Label label) => $"{label.Node.Name}_{label.Text}";

    // It still catches the pointer, so that a second tap does not fall through to what lies behind.
    private void SetClosing(bool closing) => (IsClosing, m_CanvasGroup.Interactable) = (closing, !closing);

    // The fades are routines, not tweens: they must end even when all tweens are paused or killed.
    private void FadeIn()
    {
        m_CanvasGroup.Alpha = 0;
        StopRoutines();
        StartRoutine(m_CanvasGroup.FadeToAlpha(1, FadeTime));
    }

    private IEnumerator FadeOutAndClose()
    {
        for (var fade = m_CanvasGroup.FadeToAlpha(0, FadeTime); fade.MoveNext();) yield return fade.Current;
        GameEntry.UI.CloseUIForm(this);
    }
}
