namespace Corvane;

/// <summary>
/// A carousel on its node's scroll view: it snaps to the nearest page and shows that one largest. The wheel turns one
/// page.
/// </summary>
public sealed class PageView : Component
{
    /// <summary>For each page, the content's position that centres it.</summary>
    private readonly List<float> m_ChildrenPos = [];
    private ScrollView? m_Scroll;
    private float m_CenterPercent;
    private float m_WheelNotches;
    private int m_CenterIndex = -1;

    public float ToCenterTime { get; init; } = 0.5f;

    public float CenterScale { get; init; } = 1;

    public float UnCenterScale { get; init; } = 0.9f;

    /// <summary>Called with the page that the player brought to the centre.</summary>
    public Action<int>? OnSelectedPage { get; set; }

    public Axis Dir => Scroll.Axis;

    public Node? CurCenterChildItem => m_Scroll?.Content.Children.ElementAtOrDefault(m_CenterIndex);

    private ScrollView Scroll => m_Scroll!;

    private Node Content => Scroll.Content;

    /// <summary>Jumps there when horizontal and glides there when vertical, without calling <see cref="OnSelectedPage"/>.</summary>
    public void ScrollToIdx(int idx)
    {
        if (idx < 0 || idx >= m_ChildrenPos.Count) return;
        (m_CenterIndex, m_CenterPercent) = (idx, 0);
        StopContent();
        if (Dir == Axis.Vertical) Content.MoveYTo(m_ChildrenPos[idx], ToCenterTime);
        else Content.LocalPosition = Content.LocalPosition with { X = m_ChildrenPos[idx] };
        SetCellScale(toCenter: false);
    }

    protected override void Awake()
    {
        m_Scroll = Node.TryGet<ScrollView>();
        if (FindFault() is { } fault) Log.Error(fault);
        else MeasurePages();
        if (m_ChildrenPos.Count == 0) return;

        Scroll.Unrestricted = true;
        Scroll.DragBegan += OnBeginDrag;
        Scroll.Dragged += OnDrag;
        Scroll.DragEnded += OnEndDrag;
        Scroll.WheelTurned += OnWheel;
    }

    private string? FindFault() => m_Scroll is null ? "ScrollRect is null" : Content.TryGet<LayoutGroup>() switch
    {
        null => "LayoutGroup component is null",
        StackLayout { Axis: Axis.Horizontal } when Dir == Axis.Vertical => "Vertical ScrollView is using HorizontalLayoutGroup",
        StackLayout { Axis: Axis.Vertical } when Dir == Axis.Horizontal => "Horizontal ScrollView is using VerticalLayoutGroup",
        _ => null,
    };

    private void MeasurePages()
    {
        Content.Get<LayoutGroup>().Rebuild();
        var center = Content.Parent!.Rect.Center;
        m_ChildrenPos.AddRange(Content.Children.Select(page => (center - page.LocalPosition.AsVector2() - page.Rect.Center)[(int)Dir]));
    }

    private void OnBeginDrag()
    {
        StopContent();
        m_CenterIndex = -1;
    }

    private void OnDrag()
    {
        FindClosestChildPos();
        SetCellScale(toCenter: false);
    }

    private void OnEndDrag()
    {
        FindClosestChildPos();
        Settle();
    }

    // A touchpad sends small parts of a notch, which add up to one.
    private void OnWheel(float notches)
    {
        m_WheelNotches += notches;
        if (Scroll.IsDragging || MathF.Abs(m_WheelNotches) < 1) return;
        if (m_CenterIndex < 0) FindClosestChildPos();
        m_CenterIndex = Math.Clamp(m_CenterIndex - MathF.Sign(m_WheelNotches), 0, m_ChildrenPos.Count - 1);
        (m_WheelNotches, m_CenterPercent) = (0, 0.5f);
        Settle();
    }

    private void Settle()
    {
        StopContent();
        if (Dir == Axis.Vertical) Content.MoveYTo(m_ChildrenPos[m_CenterIndex], ToCenterTime);
        else Content.MoveXTo(m_ChildrenPos[m_CenterIndex], ToCenterTime);
        SetCellScale(toCenter: true);
        OnSelectedPage?.Invoke(m_CenterIndex);
    }

    private void StopContent()
    {
        Scroll.StopMovement();
        Content.KillTweens();
    }

    private void FindClosestChildPos()
    {
        var position = Content.LocalPosition[(int)Dir];
        m_CenterIndex = 0;
        while (m_CenterIndex + 1 < m_ChildrenPos.Count && Distance(m_CenterIndex + 1) < Distance(m_CenterIndex)) m_CenterIndex++;

        // Only past either end is the nearest page more than half a pitch away; there the pages would swell without limit.
        var pitch = m_ChildrenPos is [var first, var second, ..] ? MathF.Abs(second - first) : float.PositiveInfinity;
        m_CenterPercent = MathF.Min(0.5f, Distance(m_CenterIndex) / pitch);

        float Distance(int index) => MathF.Abs(m_ChildrenPos[index] - position);
    }

    private void SetCellScale(bool toCenter)
    {
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var (page, restScale) = (Content.Children[i], i == m_CenterIndex ? CenterScale : UnCenterScale);
            page.KillTweens();
            page.LocalScale = new(float.Lerp(restScale, 1, 2 * m_CenterPercent));
            if (toCenter) page.ScaleTo(restScale, ToCenterTime);
        }
    }
}
