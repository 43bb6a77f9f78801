/*
 * Photographs the screens that depend on a server, which Configure sets up through OwnServer.
 * Answers arrive over several frames, so Play waits for the ranks and the event before it uses
 * them. The empty leaderboard comes first, because FillWithRivals later overwrites the boards in
 * memory. EventPage must run before that, as its wait for web requests gives the event's ranks
 * time to arrive.
 */
namespace Corvane.Playtest;

/// <summary>The event page, the leaderboards and the settings, against a real server.</summary>
public sealed class SocialGallery : GalleryScript
{
    private static AvatarComponent Profile => GameEntry.Avatar;

    protected override HostServices Configure(HostServices services) => new OwnServer(services).Serve(services);

    protected override void Play()
    {
        Host.RunUntil(() => Profile.RanksInfo is not null);
        Shot(UIFormId.RankForm, state: "empty");
        Shot(UIFormId.FbBindForm);
        NameDialog();
        var settings = Host.Open<SettingForm>(UIFormId.SettingForm);
        Shot(nameof(SettingForm));
        Host.Tap(settings.Node["language/dropdown"]);
        Shot($"{nameof(SettingForm)}-languages");
        settings.Close(ignoreFade: true);

        Profile.GetEventInfo();
        Host.RunUntil(() => Profile.EventInfo is not null);
        EventPage(Profile.EventInfo!);
        FillWithRivals(Profile.RanksInfo!);
        FillWithRivals(Profile.EventRankInfo!);
        Shot(UIFormId.RankForm);
        Shot(UIFormId.EndlessRankForm);
    }

    /// <summary>Empty, with names joined as their scripts and emoji join them, and with a name that it refuses.</summary>
    private void NameDialog()
    {
        var dialog = Host.Open<ChangeNameForm>(UIFormId.ChangeNameForm);
        var input = dialog.Node.GetAll<TextField>().Single();
        Shot(nameof(ChangeNameForm));
        // Written as escapes, so that the invisible U+200C, U+200D and U+180E can be seen in the
        // source.
        string[] joined =
        [
            "\u0639\u0644\u06CC\u200C\u0631\u0636\u0627 \u0DC1\u0DCA\u200D\u0DBB\u0DD3",
            "\u0F66\u0F92\u0FB2\u0F7C\u0F63\u0F0B\u0F58 \u0915\u094D\u200D\u0937",
            "\u0D05\u0D30\u0D4D\u200D\u0D1C\u0D41\u0D28\u0D4D\u200D \u1830\u1820\u1837\u180E\u1820",
        ];
        foreach (var (name, i) in joined.Select((name, i) => (name, i + 1)))
        {
            // Typing adds to what is there, so the field is emptied before each name.
            input.Text = "";
            Host.Input.Type(name);
            Shot($"{nameof(ChangeNameForm)}-joined{i}");
        }

        input.Text = "";
        // Two joiners in a row between plain letters join nothing; this is the name that the
        // dialog refuses.
        Host.Input.Type("Wren\u200D\u200DAsh");
        Host.Tap(dialog.Node.GetAll<Button>().Single(button => button.Node.Name == "btn_confirm"));
        Shot($"{nameof(ChangeNameForm)}-refused");
        dialog.Close(ignoreFade: true);
    }

    private static void FillWithRivals(RankNetData board)
    {
        // Among plain names stand other scripts, a markup tag that must not enlarge the row, and
        // sixteen of a very wide letter to test the width.
        string[] names = ["Wren", "星见", "ひかり", "<size=90>Big</size>", "WWWWWWWWWWWWWWWW", "Moss", "Tamsin", "Odo", "Pike"];
        // Values fall from row to row: the ninth name, i = 8, gets id 108, rank 9, and then 624, 4
        // and 4.
        board.ranks = [.. names.Select((name, i) => new RankData(100 + i, i + 1, name, "UN", 1400 - i * 97, 8 - i / 2, 12 - i))];
        // Rank 1204 lies far outside the nine rows, so the player's own entry does not repeat one
        // of them.
        board.self = new(Profile.BaseInfo.Id, 1204, Profile.BaseInfo.Nickname, "", 312, 2, 7);
    }

    private void EventPage(EventData season)
    {
        // Opens chapter 3 without a round played, before the event page is built.
        Profile.BaseInfo.SetBestRound(3, 0);
        Utils.SetEventSetting(season.eid, season.sid, "best_round", 10);
        Utils.SetEventSetting(season.eid, season.sid, "best_time", 312);
        Utils.SetEventSetting(season.eid, season.sid, "bonus_1", 1);
        // The main page is closed first, so that the event page takes its place.
        GameEntry.UI.CloseUIForm(UIFormId.MainPageForm);
        var page = Host.Open<EventPageForm>(UIFormId.EventPageForm);
        Host.RunUntil(() => !GameEntry.WebRequest.IsBusy);
        Shot(nameof(EventPageForm), settleSeconds: 2);
        Host.Tap(page.Node["endless/season/bonus/btn_bonus_4"]);
        Shot($"{nameof(EventPageForm)}-preview");
    }
}
