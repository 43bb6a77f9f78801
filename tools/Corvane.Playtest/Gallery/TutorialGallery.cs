/*
 * Photographs the milestone box, the tutorial's steps and the console. Milestones works on the
 * main page, so it goes before the run starts. The tutorial is not played through: each chosen
 * step is stored as its team's current one, and the guide is asked to begin there. Configure turns
 * on the debug build that the console needs.
 */
namespace Corvane.Playtest;

/// <summary>The tutorial, the milestone box and, this being a debug build, the console.</summary>
public sealed class TutorialGallery : GalleryScript
{
    protected override HostServices Configure(HostServices services) => services with { IsDebugBuild = true };

    protected override void Play()
    {
        Milestones();
        foreach (var step in Tables.Get<DRGuide>().Rows.Where(row => row.DialogPosition != 0 || row.GuideForm == nameof(MainPageForm)))
        {
            GameEntry.Setting.SetInt(GuideUtils.StepKey(step.TeamId), step.Id);
            GuideUtils.CheckNewGuideTeam(step.TeamId, this);
            // Step 201 gives the picture its plain name, and the others add their id.
            Shot(step.Id == 201 ? nameof(GuideForm) : $"{nameof(GuideForm)}-{step.Id}", settleSeconds: 3.5f);
        }

        GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
        Host.StartRun(1);
        // Skill 12 is added twice, first without an ability and then with its NormalUp, so that
        // the console has a skill to show.
        foreach (var ability in (int[])[0, Tables.Require<DRSkill>(12).NormalUp]) Utils.GetPlayer()!.m_SkillManager.AddSkill(12, ability);
        Host.Input.PointerDown(Vector2.One, PointerButton.Middle);
        Shot(nameof(GmForm));
    }

    private void Milestones()
    {
        var page = GameEntry.UI.GetUIForm<MainPageForm>()!;
        Host.Tap(page.Node.GetAll<Button>().Single(button => button.Node.Name == "btn_box"));
        Shot($"{nameof(ChapterBoxView)}-locked");

        var box = World.Current.Root.GetAll<ChapterBoxView>().Single();
        GameEntry.Avatar.BaseInfo.SetBestRound(1, 12);
        foreach (var row in Tables.Get<DRRoundReward>().Rows.Take(2)) GameEntry.Avatar.BaseInfo.AddChapterBox(row.RecordID);
        // The view is already open when the profile changes underneath it, so it is refreshed by
        // hand.
        box.OnRefresh(init: false);
        Shot(nameof(ChapterBoxView));

        // Takes up where Take(2) stopped, so each row's box is added exactly once and none is
        // left.
        foreach (var row in Tables.Get<DRRoundReward>().Rows.Skip(2)) GameEntry.Avatar.BaseInfo.AddChapterBox(row.RecordID);
        box.OnRefresh(init: false);
        Shot($"{nameof(ChapterBoxView)}-finished");
        Host.Tap(box.Node["btn_close"]);
    }
}
