/*
 * Builds the result screen once for a won, a lost and an endless run. Parts that exclude each
 * other lie on the same spot, and ShowOutcome switches on those that fit the run. Loot cells are
 * not part of the fixed layout: UpdateLoots adds them through AddLootCell each time the form
 * opens.
 */
namespace Corvane;

public sealed partial class GameOverForm
{
    private const float BoxY = -292;
    /// <summary>
    /// In an endless run the time stands this far right of the centre and ShowOutcome moves the
    /// round count as far left; elsewhere the round count sits at 0.
    /// </summary>
    private const float EndlessColumn = 140;
    /// <summary>
    /// A cell at 0.8 needs 1 / 0.8 = 1.25 on its name to bring the text back to full size.
    /// </summary>
    private const float LootScale = 0.8f;

    protected override Node Layout()
    {
        m_EquipList = ScrollView.Create("loot", new(620, 330));
        // Four columns of 152 take 608 of the list's 620 in width; further rows scroll.
        m_EquipList.Content.Add(new GridLayout { Columns = 4, CellSize = new(152, 164), AlignRows = true, FitToContent = true });
        // The round count is placed beside the three boxes and not inside one, because each
        // outcome needs it. The rank bar shares its height with gold and experience, so it must
        // stay hidden while they show.
        return Kit.Screen(
            Kit.Shade(0.94f),
            m_Rays = Kit.Rays(820, Palette.Gold).At(0, 470),
            m_TitleBg = Kit.Picture("GameOver/js_bg_01").Named("title_bg").At(0, 446).With(
                m_TxtTitle = Kit.Text("", 440, 52).Named("title").At(0, -106),
                m_TxtChapter = Kit.Text("", 560, 30).Named("chapter").Tinted(Palette.Cream).At(0, -196),
                RoundBox("bg_round_win", 300, Color.Parse("#e89a2a")),
                RoundBox("bg_round_fail", 300, Palette.Dusk),
                RoundBox("bg_round_endless", 580, Palette.Violet).With(
                    Figure("Result.Time", out m_TxtTime).At(EndlessColumn, 0),
                    Kit.Tag(200, Palette.Rose).Named("max").At(EndlessColumn + 40, 72).Pulsing().With(Kit.Text("Result.Record", 180, 22))),
                Figure("", out m_TxtRound)),
            Prize("Start/icon_coin", out m_TxtGold).Named("gold").At(-160, 34),
            Prize("Start/ico_exp", out m_TxtExp).Named("exp").At(160, 34),
            Kit.Pill(460, 68, Palette.Dusk).Named("rank").At(0, 34).With(
                Kit.Picture("Kit/cup", 76).At(-204, 2),
                Kit.Text("Result.Rank", 220, 26).At(-44, 0),
                m_TxtNewRank = Kit.Text("", 140, 36).Tinted(Palette.Gold).At(142, 0)),
            Kit.Panel(680, 420).At(0, -234).With(
                Kit.Text("Result.Loot", 400, 28).Tinted(Palette.Gold).At(0, 168),
                Kit.Well(632, 330).At(0, -22).With(m_EquipList, no_equip = Kit.EmptyNotice("Kit/chest", "Result.NoLoot").At(0, -20))),
            Kit.Button("Result.Return", Tone.Primary, OnClickReturn, 340, 100).Named("btn_return").At(0, -524));
    }

    private static Image RoundBox(string name, float width, Color color) => Kit.Tile(width, 136, color).Named(name).At(0, BoxY);

    /// <summary>
    /// ShowOutcome finds the caption by its name and writes it there, which is why the round count
    /// can start with an empty one.
    /// </summary>
    private static Node Figure(string caption, out Label value) => Kit.Group("figure",
        Kit.Text(caption, 260, 24).Named("caption").At(0, 40),
        value = Kit.Text("", 260, 60).Named("value").At(0, -12));

    private static Image Prize(string picture, out Label amount) =>
        Kit.Pill(280, 68, Palette.Dusk).With(Kit.Picture(picture, 80).At(-112, 0), amount = Kit.Text("", 196, 34).At(28, 0));

    private EquipItem AddLootCell()
    {
        // Read before the cell is added, so the first gets 0. It also sets the stagger below: cell
        // 9 pops in at 0.45.
        var index = m_EquipList.Content.Children.Count;
        var cell = EquipItem.Create().Named($"equip_{index}").Scaled(LootScale);
        m_EquipList.Content.AddChild(cell);
        cell.Node["content"].At(0, 34).PopIn(0.05f * index);

        // The name keeps its size, to stay readable under the smaller picture.
        cell.Node["content/name"].Scaled(1 / LootScale).At(0, -106);
        return cell;
    }
}
