namespace Corvane.Engine;

/// <summary>A button that opens a list of options over the rest of its screen.</summary>
public sealed class Dropdown : Button
{
    /// <summary>Above its own screen's canvases and below the next screen's.</summary>
    private const int ListSortingOffset = 50;

    private readonly List<string> m_Options = [];
    private Node? m_Backdrop;
    private int m_Value;

    /// <summary>Raised by every change of <see cref="Value"/>, also one made by code.</summary>
    public event Action<int>? Changed;

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>A child with a layout group. It is shown, and filled with the items, while the list is open.</summary>
    public required Node List { get; init; }

    /// <summary>Builds the item for an option's text and whether it is the chosen one. It is given a button if it has none.</summary>
    public required Func<string, bool, Node> CreateItem { get; init; }

    public IReadOnlyList<string> Options => m_Options;

    public bool IsOpen => m_Backdrop is not null;

    public int Value
    {
        get => m_Value;
        set
        {
            var before = m_Value;
            SetSilently(value);
            if (m_Value != before) Changed?.Invoke(m_Value);
        }
    }

    public void AddOptions(params IEnumerable<string> options)
    {
        m_Options.AddRange(options);
        SetSilently(m_Value);
    }

    public void SetSilently(int value)
    {
        if (m_Options.Count == 0) return;
        m_Value = Math.Clamp(value, 0, m_Options.Count - 1);
        Caption.Text = m_Options[m_Value];
    }

    protected override void Awake() => Close();

    protected override void OnDisable() => Close();

    protected internal override void OnClick()
    {
        Open();
        base.OnClick();
    }

    private void Open()
    {
        var order = (Node.GetInParents<Canvas>()?.SortingOrder ?? 0) + ListSortingOffset;
        m_Backdrop = Node.AddChild(new("backdrop") { SizeDelta = World.ViewSize * 4 });
        m_Backdrop.Add(new Canvas { SortingOrder = order });
        m_Backdrop.Add<Button>().Clicked += Close;

        List.GetOrAdd<Canvas>().SortingOrder = order + 1;
        foreach (var (index, option) in m_Options.Index())
        {
            List.AddChild(CreateItem(option, index == m_Value)).GetOrAdd<Button>().Clicked += () => Choose(index);
        }

        List.SetActive(true);
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Close()
    {
        m_Backdrop?.Destroy();
        m_Backdrop = null;
        List.SetActive(false);
        List.DestroyChildren();
    }
}
