namespace Corvane.Bake.Tests;

/// <summary>The game opens each screen by making the class that its row names, in the group that its row names.</summary>
public sealed class ScreenTableTests : BakeTest
{
    private const string LevelUp = "104\tLevelUpForm\tBattlePopup";

    [Theory]
    [InlineData("104\tLevelUpFrom\tBattlePopup", "AssetName: 'LevelUpFrom' is no screen's class, a public one derived from UGuiForm")]
    // The base of the battle's popups is a screen's class, but an abstract one.
    [InlineData("104\tBattlePopup\tBattlePopup", "AssetName: 'BattlePopup' is no screen's class")]
    [InlineData("104\tGameBase\tBattlePopup", "AssetName: 'GameBase' is no screen's class")]
    [InlineData("104\tLevelUpForm\tBattle", "UIGroupName: 'Battle' is no group; the groups are Overlay, Page, Frame, BattlePopup,")]
    [InlineData("104\tLevelUpForm\t", "UIGroupName: '' is no group")]
    [InlineData("104\tLevelUpForm\tPopup", "UIGroupName: LevelUpForm is a battle's popup, which opens in BattlePopup: in 'Popup' a popup")]
    public void ARowNamesAScreensClassAndAGroup(string row, string reason)
    {
        var shipped = File.ReadAllText(ShippedTable("UIForm"));
        var line = shipped.Split('\n').ToList().FindIndex(text => text.StartsWith(LevelUp, StringComparison.Ordinal)) + 1;

        AssertFault("tables/UIForm.tsv", shipped.Replace(LevelUp, row), line, reason);
    }

    [Fact]
    public void AScreenThatTheGameOpensHasItsRow()
    {
        // The row's two trailing tabs and its newline go too, so that no blank line stays behind.
        Write("tables/UIForm.tsv", File.ReadAllText(ShippedTable("UIForm")).Replace(LevelUp + "\t\t\n", ""));

        var problem = Assert.Single(TryBake().Problems);
        Assert.Equal(new(Path.GetFullPath(PathOf("content/tables/UIForm.tsv")), 1), problem.Place);
        Assert.Equal("there is no row 104 for LevelUpForm: the game opens that screen, and without its row nothing opens", problem.Reason);
    }

    [Fact]
    public void AScreenMayOpenInAnotherGroup()
    {
        const string Tip = "202\tTipForm\tToast";
        Write("tables/UIForm.tsv", File.ReadAllText(ShippedTable("UIForm")).Replace(Tip, "202\tTipForm\tPopup"));
        Bake();
    }
}
