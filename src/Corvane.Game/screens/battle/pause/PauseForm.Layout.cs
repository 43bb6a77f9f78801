/*
 * Builds the pause dialog: level and time at the top, a two-column list of skills, a four-column
 * list of artifacts, and the buttons to quit or go on. The lists start empty, and PauseForm fills
 * them on opening with nodes from SkillEntry and ArtifactEntry. A tap on an artifact opens the
 * shared detail bubble, and the tap area that covers the screen closes it through OnClickHide.
 */
namespace Corvane;

public sealed partial class PauseForm
{
    private const float ListWidth = 608;

    /// <summary>
    /// The dialog is given no close handler, because leaving must also resume the game; both
    /// buttons end in OnClickContinue, which does so.
    /// </summary>
    protected override Node Layout() => Kit.Dialog("Pause.Title", new(688, 1110), onClose: null,
        Kit.Pill(250, 52).At(-190, 462).With(txt_lv = Kit.Text("", 226, 28).Named("txt_lv").Tinted(Palette.Mana)),
        Kit.Pill(366, 52).At(132, 462).With(txt_time = Kit.Text("", 340, 28).Named("txt_time").Tinted(Palette.Gold)),
        Kit.Text("Pause.Skills", 600, 26).Tinted(Palette.Mist).At(0, 410),
        Kit.Well(632, 420).At(0, 178).With(m_SkillList = EntryList("skills", 408, columns: 2, rowHeight: 68)),
        Kit.Text("Pause.Artifacts", 600, 26).Tinted(Palette.Mist).At(0, -60),
        Kit.Well(632, 326).At(0, -245).With(
            m_ArtifactList = EntryList("artifacts", 314, columns: 4, rowHeight: 146),
            m_NoArtifacts = Kit.EmptyNotice("Kit/chest", "Artifact.None").At(0, -20)),
        Kit.Button("Pause.Quit", Tone.Danger, OnClickQuit, 230).Named("btn_quit").At(-190, -472),
        Kit.Button("Popup.Continue", Tone.Primary, OnClickContinue, 350).Named("btn_continue").At(130, -472),
        m_BtnHide = Kit.TapAnywhere(OnClickHide, silent: true),
        m_detail = Kit.Group("detail",
            Kit.Panel(470, 170).At(160, -40),
            Kit.Picture("Game/bubble_tail").At(0, 50),
            Kit.Text("", 420, 24).Named("txt").Wrapped(136).At(160, -40)));

    private static ScrollView EntryList(string name, float height, int columns, float rowHeight)
    {
        // Columns share the fixed width of 608, so two columns give cells 304 wide and four give
        // cells of 152.
        var (list, cell) = (ScrollView.Create(name, new(ListWidth, height)), new Vector2(ListWidth / columns, rowHeight));
        // The content grows with its entries, which gives the list something to scroll when they
        // exceed its height.
        list.Content.Add(new GridLayout { Columns = columns, CellSize = cell, Alignment = Alignment.TopLeft, FitToContent = true });
        return list;
    }

    /// <summary>
    /// Serves active and passive skills alike; a skill at level 3 has [3] after its name.
    /// </summary>
    private static Node SkillEntry(int id, string picture, string nameKey, int level) => Kit.Group($"pause_skill_{id}",
        Kit.Picture(picture, 62).Named("icon").At(-120, 0),
        Kit.Text($"{nameKey.Localized()}[{level}]", 230, 24).Named("desc").Aligned(Alignment.Left).At(35, 0));

    private Node ArtifactEntry(DRArtifact artifact, int count)
    {
        var entry = ArtifactIcon.Create().Named($"pause_artifact_{artifact.Id}");
        entry.UpdateItem(artifact.Id, count);
        // The icon's parts move up by 24 to make room for the caption. This has to happen before
        // the caption and tap area are added, or they would move too.
        foreach (var part in entry.Node.Children) part.AnchoredPosition += new Vector2(0, 24);
        // The tap area carries the entry with it, so that OnClick can place the bubble by the
        // artifact that was tapped.
        return entry.With(
            Kit.Text(artifact.Key.Localized(), 142, 20).Named("desc").Wrapped(54).Aligned(Alignment.Top).At(0, -45)
                .Tinted(artifact.RarityColor),
            Kit.Screen().Named("btn").Tappable(() => OnClick(entry, artifact)));
    }
}
