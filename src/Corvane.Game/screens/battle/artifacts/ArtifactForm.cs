/*
 * An opening draws up to two artifacts, shows them on the cards beside what the hero already
 * holds, and ends in Take, which a tap on a card or a watched video reaches. Take adds the chosen
 * ones, announces them and closes, and OnClose lets the run go on. With nothing to offer the form
 * closes at once.
 */
namespace Corvane;

/// <summary>Offers two artifacts of the rarity given as user data: one for free, or both for a video.</summary>
public sealed partial class ArtifactForm : BattlePopup
{
    private const float Negligible = 0.001f;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Artifact);
    /// <summary>
    /// A copy of the held artifacts, id and count, which UpdateCell indexes while the list draws.
    /// </summary>
    private List<KeyValuePair<int, int>> m_Gained = [];
    private ArtifactItem item1 = null!;
    private ArtifactItem item2 = null!;
    private ListView m_TableView = null!;
    private Label m_TxtDescription = null!;
    private Node m_ScrollEffects = null!;
    private Node m_NothingGained = null!;
    private Node btnGetAll = null!;

    /// <summary>The artifact on the first card; 0 when none is left to offer.</summary>
    public int id1 { get; private set; }

    public int id2 { get; private set; }

    /// <summary>
    /// Needs a hero: without one this throws.
    /// </summary>
    private static ArtifactManager Artifacts => Hero!.m_ArtifactManager;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GenerateRandomArtifact((int)userData!);
        // id2 is drawn from what id1 leaves, so id1 being 0 means that both are.
        if (id1 == 0)
        {
            Close();
            return;
        }

        // A lone card stands in the middle; a pair stands at -172 and 172.
        item1.At(id2 == 0 ? 0 : -CardOffset, CardY).UpdateItem(id1, 1);
        item2.UpdateItem(id2, 2);
        UpdateArtifactBag();
        Utils.PlayUISound(SoundId.Card);
        // The video is offered only when there is a second artifact to gain by it.
        btnGetAll.SetActive(id2 != 0 && m_Video.Offer(btnGetAll));
    }

    protected override void OnClose()
    {
        base.OnClose();
        // This delay is not bound to the form's node, unlike those of After, so closing does not
        // cancel it.
        ResumeShortly();
    }

    private void GenerateRandomArtifact(int rare)
    {
        var candidates = Tables.Get<DRArtifact>().Rows
            .Where(row => row.Rare == rare && row.BuffSkill.Any(id => id == 0 || Hero!.m_SkillManager.HasSkillData(id)))
            .Select(row => row.Id)
            .ToList();
        id1 = candidates.Count > 0 ? Utils.GetRandomFromList(candidates) : 0;
        // Keeps the two cards different. A single candidate leaves id2 at 0, which hides the
        // second card.
        candidates.Remove(id1);
        id2 = candidates.Count > 0 ? Utils.GetRandomFromList(candidates) : 0;
    }

    private void UpdateArtifactBag()
    {
        m_Gained = [.. Artifacts.GetArtifactList()];
        m_TableView.Show(m_Gained.Count);
        m_NothingGained.SetActive(m_Gained.Count == 0);

        // The sums that belong to no single skill are put in front under skill id 0, so they head
        // the text.
        Artifacts.GetArtifactProperty(out var all, out var bySkill);
        m_TxtDescription.Text = string.Concat(
            from sums in bySkill.Prepend(new(0, all))
            from sum in sums.Value
            where Math.Abs(sum.Value) > Negligible
            select $" ● {Utils.GetLocalizationDes(sum.Key, sums.Key, (int)sum.Value, color: true)}\n").TrimEnd('\n');
        // Must follow the new text, since the height is measured from it.
        m_ScrollEffects.Size = new(EffectsWidth, m_TxtDescription.PreferredHeight);
        m_ScrollEffects.GetInParents<ScrollView>()!.ScrollToStart();
    }

    /// <summary>
    /// The list counts its cells from 1.
    /// </summary>
    private void UpdateCell(Node item, int index) =>
        item.Get<ArtifactIcon>().UpdateItem(m_Gained[index - 1].Key, m_Gained[index - 1].Value);

    private void OnClickGetAll() => m_Video.Watch(DoClickClaim);

    private void DoClickClaim() => Take(id1, id2);

    /// <summary>0 leaves that card's artifact behind.</summary>
    private void Take(int first, int second)
    {
        // A second tap, or a video that ends while the form is closing, must not give artifacts
        // again.
        if (IsClosing) return;
        Artifacts.AddArtifacts(first);
        Artifacts.AddArtifacts(second);
        GameEntry.Event.Fire(this, new AnimEventArgs(GameEventId.OnGetArtifact, new(first, second)));
        UpdateArtifactBag();
        Close();
    }
}
