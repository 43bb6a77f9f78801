/*
 * Compares the menu's texts after a change of language with those of a menu that was started anew
 * in that language. The test visits all tabs first, changes the language, takes two readings,
 * returns home and takes them again. Digits are left out of the readings, so running countdowns
 * cannot make them differ.
 */
namespace Corvane.Tests;

public sealed class MenuLanguageTests : MenuTest
{
    private static readonly string[] s_Tabs = ["btn_equip", "btn_talent", "btn_main", "btn_event", "btn_shop"];

    public static TheoryData<string> Tabs => [.. s_Tabs];

    [Theory]
    [MemberData(nameof(Tabs))]
    public void AfterAChangeOfLanguageTheMenuReadsAsIfItHadStartedInIt(string tabOnShow)
    {
        Player.SetBestTime(3, 1);
        foreach (var talent in Tables.Get<DRTalent>().Rows) Avatar.TalentInfo.SetLv(talent.Id, 1);
        ReturnHome();
        // Opening the pages now fills them with texts of the first language, which the change must
        // then replace.
        ReadAllPages();
        Show(tabOnShow);
        if (GameEntry.UI.GetUIForm<TalentPageForm>() is { } talents) Tap(talents, "talent_item_1");

        GameEntry.ResMgr.ChangeLanguage(Language.Japanese);
        Run(3);
        // The order counts: ReadAllPages switches tabs and ends on the shop, so the page on show
        // has to be read before it.
        var (atOnce, later) = (ReadMenu(), ReadAllPages());

        ReturnHome();
        Assert.Equal(ReadAllPages(), later);
        // ReadAllPages has left the shop open, so the tab is shown again before the second
        // comparison.
        Show(tabOnShow);
        Assert.Equal(ReadMenu(), atOnce);
    }

    private void Show(string tab) => Tap(Form<MainForm>(), tab, frames: 40);

    private List<string> ReadAllPages() => [.. s_Tabs.SelectMany(tab =>
    {
        Show(tab);
        return ReadMenu();
    })];

    /// <summary>The texts of the frame and its page, without their digits because countdowns run on.</summary>
    private static List<string> ReadMenu() =>
    [
        .. GameEntry.UI.GetGroup("Page")!.Screens.Append(Form<MainForm>()).SelectMany(screen => screen.Node.GetAll<Label>())
            .Where(label => label.IsRunning).Select(label => string.Concat(label.Text.Where(letter => !char.IsAsciiDigit(letter)))),
    ];
}
