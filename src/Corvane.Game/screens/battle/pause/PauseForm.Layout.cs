namespace Corvane;

public sealed partial class PauseForm
{
    private static readonly Vector2 s_Entry = new(152, 138);

    protected override Node Layout() => Kit.Dialog("Pause.Title", new(688, 1110), onClose: null,
        Kit.Pill(250, 52).At(-190, 462).With(txt_lv = Kit.Text("", 226, 28).Named("txt_lv").Tinted(Palette.Mana)),
        Kit.Pill(366, 52).At(132, 462).With(txt_time = Kit.Text("", 340, 28).Named("txt_time").Tinted(Palette.Gold)),
        Kit.Text("Pause.Skills", 600, 26).Tinted(Palette.Mist).At(0, 410),
        Kit.Well(632, 420).At(0, 178).With(m_SkillList = EntryList("skills", 414)),
        Kit.Text("Pause.Artifacts", 600, 26).Tinted(Palette.Mist).At(0, -60),
        Kit.Well(632, 326).At(0, -245).With(
            m_ArtifactList = EntryList("artifacts", 314),
            m_NoArtifacts = Kit.EmptyNotice("Kit/chest", "Artifact.None").At(0, -20)),
        Kit.Button("Pause.Quit", Tone.Danger, OnClickQuit, 230).Named("btn_quit").At(-190, -472),
        Kit.Button("Popup.Continue", Tone.Primary, OnClickContinue, 350).Named("btn_continue").At(130, -472),
        m_BtnHide = Kit.TapAnywhere(OnClickHide, silent: true),
        m_detail = Kit.Group("detail",
            Kit.Panel(470, 170).At(160, -40),
            Kit.Picture("Game/bubble_tail").At(0, 50),
            Kit.Text("", 420, 24).Named("txt").Wrapped(136).At(160, -40)));

    private static ScrollView EntryList(string name, float height)
    {
        var list = ScrollView.Create(name, new(4 * s_Entry.X, height));
        list.Content.Add(new GridLayout { Columns = 4, CellSize = s_Entry, Alignment = Alignment.TopLeft, FitToContent = true });
        return list;
    }

    private static Label Caption(string text) => Kit.Text(text, 142, 20).Named("desc").Wrapped(54).Aligned(Alignment.Top).At(0, -45);

    private static Node SkillEntry(int id, string picture, string nameKey, int level) => Kit.Group($"pause_skill_{id}",
        Kit.Picture(picture, 84).Named("icon").At(0, 24),
        Caption($"{nameKey.Localized()}[{level}]"));

    private Node ArtifactEntry(DRArtifact artifact, int count)
    {
        var entry = ArtifactIcon.Create().Named($"pause_artifact_{artifact.Id}");
        entry.UpdateItem(artifact.Id, count);
        foreach (var part in entry.Node.Children) part.AnchoredPosition += new Vector2(0, 24);
        return entry.With(
            Caption(artifact.Key.Localized()).Tinted(artifact.RarityColor),
            Kit.Screen().Named("btn").Tappable(() => OnClick(entry, artifact)));
    }
}
