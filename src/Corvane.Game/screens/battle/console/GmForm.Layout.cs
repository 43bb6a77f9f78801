/*
 * Builds the console: the input line with its Run button, two tabs and two lists. Both lists take
 * the same place, and OnSelectToggle shows one at a time.
 */
namespace Corvane;

public sealed partial class GmForm
{
    internal const float RowWidth = 610;

    /// <summary>The console speaks the code's language, and shows keys as they are.</summary>
    internal static Label RawText(float width, float size = 24) => Kit.PlayerName(width, size);

    protected override Node Layout()
    {
        var line = RawText(410, 28).Aligned(Alignment.Left);
        // The field edits the label inside the well, up to 40 characters.
        text_hold = Kit.Well(450, 76).Named("input").At(-86, 440).With(line).Node.Add(new TextField { Label = line, MaxLength = 40 });
        text_hold.Submitted += _ => OnClickToInput();
        // Added after the handler that runs the command, so the focus returns once it is done and
        // the next line can be typed at once.
        text_hold.Submitted += _ => text_hold.Focus();
        return Kit.Dialog("Console", new(680, 1100), () => Close(),
            text_hold,
            Kit.Button("Run", Tone.Primary, OnClickToInput, 160, 76).Named("btn_run").At(232, 440),
            m_Tabs[0] = Kit.Tab("Skills", () => OnSelectToggle(0), 300).At(-156, 350),
            m_Tabs[1] = Kit.Tab("Passives", () => OnSelectToggle(1), 300).Named("btn_passives").At(156, 350),
            m_SkillList = Kit.List(new(640, 820), 1, new(RowWidth, 92), () => GmSkillItem.Create(), 8).Named("skills").At(0, -110),
            m_PassiveSkillList = Kit.List(new(640, 820), 1, new(RowWidth, 92), () => GmPassiveSkillItem.Create(), 8).At(0, -110));
    }
}
