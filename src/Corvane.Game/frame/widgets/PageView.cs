/*
 * Awake checks the set-up, measures where the content must stand for each page and only then hooks
 * the scroll view's events; after a fault the list stays empty and ScrollToIdx does nothing. A
 * drag tracks the nearest page, and its end or a turn of the wheel goes through Settle, which
 * starts the glide and reports the page. _curCenterChildIndex and _centerPercent carry the state
 * between these steps and must be set before SetCellScale reads them.
 */
namespace Corvane;

/// <summary>
/// A carousel on its node's scroll view: it snaps to the nearest page and shows that one largest. The wheel turns one
/// page.
/// </summary>
public sealed class PageView : Component
{
    /// <summary>For each page, the content's position that centres it.</summary>
    private readonly List<float> _childrenPos = [];
    private ScrollView? _scrollView;
    /// <summary>
    /// The distance from the nearest page as a share of the pitch, from 0 when centred to 0.5
    /// halfway between two.
    /// </summary>
    private float _centerPercent;
    private float m_WheelNotches;
    /// <summary>
    /// Is -1 until a page is chosen, and again from the start of a drag to its first move;
    /// CurCenterChildItem is then null.
    /// </summary>
    private int _curCenterChildIndex = -1;

    public float ToCenterTime { get; init; } = 0.5f;

    public float CenterScale { get; init; } = 1;

    public float UnCenterScale { get; init; } = 0.9f;

    /// <summary>Called with the page that the player brought to the centre.</summary>
    public Action<int>? OnSelectedPage { get; set; }

    public Axis Dir => Scroll.Axis;

    public Node? CurCenterChildItem => _scrollView?.Content.Children.ElementAtOrDefault(_curCenterChildIndex);

    private ScrollView Scroll => _scrollView!;

    private Node Content => Scroll.Content;

    /// <summary>Jumps there when horizontal and glides there when vertical, without calling <see cref="OnSelectedPage"/>.</summary>
    public void ScrollToIdx(int idx)
    {
        if (idx < 0 || idx >= _childrenPos.Count) return;
        (_curCenterChildIndex, _centerPercent) = (idx, 0);
        StopContent();
        if (Dir == Axis.Vertical) Content.MoveYTo(_childrenPos[idx], ToCenterTime);
        else Content.LocalPosition = Content.LocalPosition with { X = _childrenPos[idx] };
        SetCellScale(toCenter: false);
    }

    protected override void Awake()
    {
        _scrollView = Node.TryGet<ScrollView>();
        if (FindFault() is { } fault) Log.Error(fault);
        else MeasurePages();
        if (_childrenPos.Count == 0) return;

        Scroll.Unrestricted = true;
        Scroll.DragBegan += OnBeginDrag;
        Scroll.Dragged += OnDrag;
        Scroll.DragEnded += OnEndDrag;
        Scroll.WheelTurned += OnWheel;
    }

    private string? FindFault() => _scrollView is null ? "ScrollRect is null" : Content.TryGet<LayoutGroup>() switch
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
        // With the parent's centre at 0, a page centred at 300 needs the content at -300. Measured
        // once, after the layout has placed the pages, and in the order of the children.
        _childrenPos.AddRange(Content.Children.Select(page => (center - page.LocalPosition.AsVector2() - page.Rect.Center)[(int)Dir]));
    }

    private void OnBeginDrag()
    {
        StopContent();
        _curCenterChildIndex = -1;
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
        if (_curCenterChildIndex < 0) FindClosestChildPos();
        // A positive turn goes to the page before, and by one page however large it is: 0.4 three
        // times makes 1.2, and the rest is dropped. At either end the same page is reported again.
        _curCenterChildIndex = Math.Clamp(_curCenterChildIndex - MathF.Sign(m_WheelNotches), 0, _childrenPos.Count - 1);
        (m_WheelNotches, _centerPercent) = (0, 0.5f);
        // With the share at 0.5, the pages start from scale 1 and ease to their resting scales.
        Settle();
    }

    private void Settle()
    {
        StopContent();
        if (Dir == Axis.Vertical) Content.MoveYTo(_childrenPos[_curCenterChildIndex], ToCenterTime);
        else Content.MoveXTo(_childrenPos[_curCenterChildIndex], ToCenterTime);
        SetCellScale(toCenter: true);
        OnSelectedPage?.Invoke(_curCenterChildIndex);
    }

    private void StopContent()
    {
        // The scroll view's own motion and a running glide would both pull the content away from
        // its new position.
        Scroll.StopMovement();
        Content.KillTweens();
    }

    private void FindClosestChildPos()
    {
        var position = Content.LocalPosition[(int)Dir];
        _curCenterChildIndex = 0;
        // The pages lie in order along the axis, so the walk can stop at the first that is no
        // nearer; on a tie the earlier page stays.
        while (_curCenterChildIndex + 1 < _childrenPos.Count && Distance(_curCenterChildIndex + 1) < Distance(_curCenterChildIndex))
        {
            _curCenterChildIndex++;
        }

        // Only past either end is the nearest page more than half a pitch away; there the pages would swell without limit.
        var pitch = _childrenPos is [var first, var second, ..] ? MathF.Abs(second - first) : float.PositiveInfinity;
        // With pages at 0, -300 and -600 and the content at -200, page 1 is nearest and the share
        // is 100 / 300, about 0.33. A lone page has an infinite pitch and gives 0.
        _centerPercent = MathF.Min(0.5f, Distance(_curCenterChildIndex) / pitch);

        float Distance(int index) => MathF.Abs(_childrenPos[index] - position);
    }

    private void SetCellScale(bool toCenter)
    {
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var (page, restScale) = (Content.Children[i], i == _curCenterChildIndex ? CenterScale : UnCenterScale);
            page.KillTweens();
            // A share of 0.25 puts a page with a resting scale of 0.9 halfway to 1, at 0.95.
            page.LocalScale = new(float.Lerp(restScale, 1, 2 * _centerPercent));
            if (toCenter) page.ScaleTo(restScale, ToCenterTime);
        }
    }
}
