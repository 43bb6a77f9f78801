/*
 * Photographs the opening story line by line, then the login form. Begin waits for the story form,
 * which Play needs to find the subtitle.
 */
namespace Corvane.Playtest;

public sealed class IntroGallery : GalleryScript
{
    protected override void Begin() => Host.WaitFor<StoryForm>(UIFormId.StoryForm);

    protected override void Play()
    {
        var subtitle = GameEntry.UI.GetUIForm<StoryForm>()!.Node["subtitle"];
        foreach (var (index, line) in Tables.Get<DRStoryScript>().Rows.Index())
        {
            // The text may already match while the typewriter effect is still running, so both
            // conditions are needed.
            Host.RunUntil(() => subtitle.Get<Label>().Text == line.Content.Localized() && !subtitle.Get<TypewriterEffect>().IsTyping());
            Shot(index == 0 ? nameof(StoryForm) : $"{nameof(StoryForm)}-{line.Id}");
        }

        Host.WaitFor<LoginForm>(UIFormId.LoginForm);
        Shot(nameof(LoginForm));
    }
}
