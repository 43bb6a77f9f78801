/*
 * Exercises how screens open, fade out, return from the pool and sort within their group, and how
 * dictionary XML is parsed. The constructor enters the menu, then adds one single-instance and one
 * multi-instance row and registers a prefab for each, which has to happen before a test opens
 * either id. Tests open screens through GameEntry.UI or the inherited Open and read the outcome
 * off ProbeForm, which counts its own clicks and closes.
 */
namespace Corvane.Tests;

public class FormTests : GameTest
{
    private const UIFormId Probe = (UIFormId)901;
    private const UIFormId Other = (UIFormId)902;
    private const string Key = "Save.StartedAnew";

    public FormTests()
    {
        EnterMenu();
        // Row 901 leaves out AllowMultiInstance and so stays single, while 902 may be open twice.
        // Both share one group, so the order tests can stack one on the other.
        TestTables.Add<DRUIForm>(
            "Id=901 AssetName=Probe UIGroupName=Loading", "Id=902 AssetName=Other UIGroupName=Loading AllowMultiInstance=1");
        foreach (var name in (string[])["Probe", "Other"])
        {
            GameEntry.Resource.AddPrefab(AssetUtility.GetUIFormAsset(name), () => new ProbeForm().Build(name));
        }
    }

    [Fact]
    public void ASingleScreenIsRefusedWhileItLoadsOrIsOpenButNotWhileItFadesOut()
    {
        Assert.Null(GameEntry.UI.OpenUIForm((UIFormId)999));
        Assert.NotNull(GameEntry.UI.OpenUIForm(Probe));
        // The first request is still loading here, so the refusal cannot rest on finding an open
        // screen.
        Assert.Null(GameEntry.UI.OpenUIForm(Probe));
        var form = Open<ProbeForm>(Probe);
        Assert.Null(GameEntry.UI.OpenUIForm(Probe));

        form.Close();
        // Opening during the fade hands back the same instance: the interrupted close has run
        // OnClose once, and the alpha is back at 1.
        Assert.Same(form, Open<ProbeForm>(Probe));
        Assert.Equal((false, 1, 1f), (form.IsClosing, form.Closes, form.Alpha));
    }

    [Fact]
    public void AClosingScreenSwallowsTapsAndClosesOnceThoughTheGameIsPaused()
    {
        var (behind, form) = (Open<ProbeForm>(Other), Open<ProbeForm>(Probe));
        // Probe was opened last and covers this button, so the host refuses the tap.
        Assert.Throws<InvalidOperationException>(() => Host.Tap(behind.Node["button"]));

        // Both taps arrive in one frame, and the first one closes the screen.
        Host.Input.Tap(form.Node["button"].ViewRect().Center);
        Host.Tap(form.Node["button"]);
        // Neither the pause nor KillAll may hold up the fade, which is half done eight frames
        // later.
        GameEntry.GameMgr.PauseGame();
        Tween.KillAll();
        Run(8);
        Assert.Equal(0.5f, form.Alpha, 0.01f);
        // A second Close and a tap in mid-fade change nothing: the fade still ends on time, with
        // one click, one OnClose and no click let through to the screen behind.
        form.Close();
        Host.Tap(form.Node["button"]);
        Run(9);

        Assert.False(IsOpen(Probe));
        Assert.Equal((1, 1, 0), (form.Clicks, form.Closes, behind.Clicks));
    }

    [Fact]
    public void NestedCanvasesKeepTheirOffsetAsTheScreenMovesInItsGroup()
    {
        var (below, form) = (Open<ProbeForm>(Other), Open<ProbeForm>(Probe));
        var group = form.Group!.Depth * 10000;
        // Each place in the group is worth 100, so second place gives 200 + 5 and 200 + 7. With
        // the lower screen gone the same canvases sit at 100 + 5 and 100 + 7, so the offsets are
        // kept and do not add up.
        Assert.Equal([group + 205, group + 207], form.Node.GetAll<Canvas>().Select(canvas => canvas.SortingOrder));
        below.Close(ignoreFade: true);
        Assert.Equal([group + 105, group + 107], form.Node.GetAll<Canvas>().Select(canvas => canvas.SortingOrder));
    }

    [Fact]
    public void OpenAndPooledScreensFollowTheLanguageButAPlayersNameDoesNot()
    {
        ProbeForm[] forms = [Open<ProbeForm>(Probe), Open<ProbeForm>(Other), Open<ProbeForm>(Other)];
        Assert.StartsWith("Your saved game", forms[0].Text("title"));
        // These two wait in the pool while the language changes and Probe stays open, so both ways
        // of catching up are covered.
        forms[1].Close(ignoreFade: true);
        forms[2].Close(ignoreFade: true);

        GameEntry.ResMgr.ChangeLanguage(Language.Japanese);
        Run(3);
        Open<ProbeForm>(Other);
        Open<ProbeForm>(Other);

        Assert.All(forms, form => Assert.StartsWith("セーブデータ", form.Text("title")));
        Assert.All(forms, form => Assert.Equal(Key, form.Text("name")));
        Assert.Equal(Fonts.Japanese, Fonts.Order[0]);
    }

    /// <summary>
    /// A repeated key takes the later value and an unknown element is passed over. An entry without
    /// Value stops the reading, but the "1" read before it stays. A document type or malformed XML
    /// gives false and leaves the old text.
    /// </summary>
    [Theory]
    [InlineData("<String Key='k' Value='1'/><Note/><String Key='k' Value='2'/>", "", true, "2")]
    [InlineData("<String Key='k' Value='1'/><String Key='k'/><String Key='k' Value='2'/>", "", false, "1")]
    [InlineData("<String Key='k' Value='&x;'/>", "<!DOCTYPE Dictionaries [<!ENTITY x '1'>]>", false, "before")]
    [InlineData("<String Key='k' Value='1'", "", false, "before")]
    public void ADictionaryIsReadUpToItsFirstFault(string entries, string prologue, bool isGood, string text)
    {
        GameEntry.Localization.SetString("k", "before");
        var xml = $"{prologue}<Dictionaries><Dictionary Language='English'>{entries}</Dictionary>"
            + "<Dictionary Language='Japanese'><String Key='k' Value='other'/></Dictionary></Dictionaries>";
        // Tuple items are evaluated from left to right, so the parse has run before the text is
        // looked up.
        Assert.Equal((isGood, text), (GameEntry.Localization.ParseDictionary(xml), GameEntry.Localization.GetString("k")));
    }

    private sealed class ProbeForm : UGuiForm
    {
        public int Clicks { get; private set; }

        public int Closes { get; private set; }

        public float Alpha => Node.Get<CanvasGroup>().Alpha;

        public string Text(string path) => Node[path].Get<Label>().Text;

        /// <summary>
        /// Both labels hold the same key and differ in RichText alone; the one with it off must
        /// keep its text, as a player's name would.
        /// </summary>
        protected override Node Layout()
        {
            var button = new Node("button") { SizeDelta = new(200, 80) }.Add<Button>();
            button.Clicked += () =>
            {
                Clicks++;
                Close();
            };
            return new Node().Add(new Canvas { SortingOrder = 5 }).Node.With(
                button,
                new Node("nested").Add(new Canvas { SortingOrder = 7 }),
                new Node("title").Add(new Label { Text = Key }),
                new Node("name").Add(new Label { Text = Key, RichText = false }));
        }

        protected override void OnClose()
        {
            base.OnClose();
            Closes++;
        }
    }
}
