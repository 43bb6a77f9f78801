namespace Corvane;

/// <summary>Types its node's label out character by character, one physics step at a time.</summary>
public sealed class TypewriterEffect : Component
{
    private Action<TypewriterState>? _outputEndCallback;
    private int m_Head;
    private int m_StepsAtHead;

    public TypewriterState State { get; private set; }

    /// <summary>Characters a second.</summary>
    public byte OutputSpeed
    {
        get;
        set
        {
            CompleteOutput();
            field = value;
        }
    } = 20;

    /// <summary>How many characters fade in at once; 0 shows each one whole.</summary>
    public byte FadeRange
    {
        get;
        set
        {
            CompleteOutput();
            field = value;
        }
    } = 10;

    private Label Label => field ??= Node.Get<Label>();

    public bool IsTyping() => State == TypewriterState.Outputting;

    /// <summary>Starts typing. However that ends, <paramref name="onOutputEnd"/> is called exactly once.</summary>
    public void OutputText(string text, Action<TypewriterState>? onOutputEnd = null)
    {
        if (IsTyping()) OnOutputEnd(TypewriterState.Interrupted, reveal: false);
        Label.Text = text;
        Label.RevealAll();
        (_outputEndCallback, m_Head, m_StepsAtHead, State) = (onOutputEnd, 0, 0, TypewriterState.Outputting);

        if (!IsRunning || (FadeRange > 0 && Label.CharacterCount == 0)) CompleteOutput();
        else Label.VisibleCharacters = FadeRange > 0 ? 0 : 1;
    }

    public void OutputText(string text, byte speed, Action<TypewriterState>? onOutputEnd = null)
    {
        OutputSpeed = speed;
        OutputText(text, onOutputEnd);
    }

    public void CompleteOutput()
    {
        if (IsTyping()) OnOutputEnd(TypewriterState.Completed, reveal: true);
    }

    protected override void OnDisable()
    {
        if (IsTyping()) OnOutputEnd(TypewriterState.Interrupted, reveal: true);
    }

    protected override void Step()
    {
        if (!IsTyping()) return;

        // In characters' turns, from whole steps: a sum of sixtieths would miss the turn's end by a rounding error.
        var turns = ++m_StepsAtHead * OutputSpeed / (float)Time.FramesPerSecond;
        if (FadeRange > 0) Fade(turns);

        var isLast = m_Head >= Label.CharacterCount - 1;
        if (isLast && turns >= FadeRange) CompleteOutput();
        else if (!isLast && turns >= 1) Advance();
    }

    private void Fade(float turns)
    {
        Label.VisibleCharacters = m_Head + 1;
        for (var i = Math.Max(0, m_Head - FadeRange + 1); i <= m_Head; i++) Label.SetCharacterAlpha(i, (turns + m_Head - i) / FadeRange);
    }

    private void Advance()
    {
        (m_Head, m_StepsAtHead) = (m_Head + 1, 0);
        if (FadeRange == 0) Label.VisibleCharacters = m_Head + 1;
    }

    private void OnOutputEnd(TypewriterState state, bool reveal)
    {
        State = state;
        if (reveal) Label.RevealAll();
        var callback = _outputEndCallback;
        _outputEndCallback = null;
        callback?.Invoke(state);
    }
}
