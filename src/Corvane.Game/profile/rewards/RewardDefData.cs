namespace Corvane;

/// <summary>The reward screen's argument: a list of rewards that reaches the profile once, whoever asks first.</summary>
public sealed class RewardDefData(List<RewardData> rewards, object? opener = null)
{
    public readonly List<RewardData> allRewards = rewards;
    public readonly object? owner = opener;

    private bool m_IsGranted;

    public void Grant()
    {
        if (m_IsGranted) return;
        m_IsGranted = true;
        foreach (var reward in allRewards) reward.Grant();
    }

    /// <summary>Grants before it opens the reward screen, which may have to load first or be open already.</summary>
    public void Show()
    {
        Grant();
        GameEntry.UI.OpenUIForm(UIFormId.RewardForm, this);
    }
}
