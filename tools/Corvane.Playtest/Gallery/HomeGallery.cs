/*
 * Photographs the home screens of one profile in two states: first as the script finds it, then
 * after Advance has moved the player to the middle of the campaign. The order in Play matters,
 * because each step leaves its changes in the shared profile for the next. ShowStartScreens and
 * ShowPopups overwrite the difficulty that Advance sets.
 */
namespace Corvane.Playtest;

public sealed class HomeGallery : GalleryScript
{
    private static AvatarData Profile => GameEntry.Avatar.BaseInfo;

    protected override void Play()
    {
        Shot(nameof(MainForm));
        Shot(UIFormId.StartForm);
        ShowPicker();

        Advance();
        Shot(nameof(MainPageForm));
        Shot(UIFormId.DifficultyForm);
        ShowStartScreens();
        ShowPopups();
    }

    private void ShowPicker()
    {
        var picker = GameEntry.UI.GetUIForm<MainForm>()!.Node["chapter_select"];
        Host.Tap(GameEntry.UI.GetUIForm<MainPageForm>()!.Node["btn_chapter"]);
        Shot(nameof(ChapterSelectView));
        Host.Drag(picker["pages"], new(-300, 0));
        Shot($"{nameof(ChapterSelectView)}-locked");
        Host.Tap(picker["btn_close"]);
    }

    /// <summary>To a VIP in the middle of the campaign, for whom every shortcut is there.</summary>
    private void Advance()
    {
        // Chapters 1 to 4 get a best round of 12, and chapter 5 gets 7.
        for (var chapter = 1; chapter <= 5; chapter++) Profile.SetBestRound(chapter, chapter < 5 ? 12 : 7);
        foreach (var boss in (int[])[151, 152, 251, 252, 351, 552]) Profile.UnlockBoss(boss);
        (Profile.Difficulty, Profile.Level, Profile.Exp, Profile.Gold, Profile.Vip) = (5, 12, 400, 124800, 1);
        Utils.IncTotalSetting(Const.TotalPlayTimes);
        // Fired by hand and only after the assignments, so that listeners read the new values.
        GameEntry.Event.Fire(this, GameEventId.OnUpdateDifficulty);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateRedDot);
    }

    private void ShowStartScreens()
    {
        var start = Host.Open<StartForm>(UIFormId.StartForm);
        Shot($"{nameof(StartForm)}-potions");
        Host.Tap(start.Node["btn_choose"]);
        Shot($"{nameof(StartForm)}-list");
        start.Close(ignoreFade: true);
        // The assignment inside the call also passes its value on: the difficulty becomes 7, and
        // chapter 7 gets a best round of 2.
        Profile.SetBestRound(Profile.Difficulty = 7, 2);
        Shot(UIFormId.StartForm, state: "bosses");
    }

    private void ShowPopups()
    {
        Profile.Difficulty = 2;
        Shot(UIFormId.NewChapterForm);
        GameEntry.Avatar.IsMaxChapterAlready = true;
        Shot(UIFormId.NewChapterForm, state: "last");
        Shot(UIFormId.NewLvForm);
        Shot(UIFormId.RateRequestForm);
    }
}
