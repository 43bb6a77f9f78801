namespace Corvane.Engine;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    private Toggle[] m_Group = [];
    private bool m_IsOn;

    /// <summary>Raised by every change of <see cref="IsOn"/>, also one made by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>Shown while it is off.</summary>
    public Node? OffLook { get; set; }

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value) return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Makes tabs of them: turning one on turns the others off, and a click turns none off.</summary>
    public static void Group(params Toggle[] toggles)
    {
        foreach (var toggle in toggles) toggle.m_Group = toggles;
    }

    public void SetSilently(bool isOn)
    {
        m_IsOn = isOn;
        ShowLook();
        foreach (var other in m_Group)
        {
            if (isOn && other != this) other.IsOn = false;
        }
    }

    protected override void Awake() => ShowLook();

    protected internal override void OnClick()
    {
        IsOn = !IsOn || m_Group.Length > 0;
        base.OnClick();
    }

    private void ShowLook()
    {
        OnLook?.SetActive(m_IsOn);
        OffLook?.SetActive(!m_IsOn);
    }
}
