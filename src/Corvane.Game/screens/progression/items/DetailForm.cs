namespace Corvane;

/// <summary>A popup that explains an item. It can open in the menu, and in a battle above a popup that has paused the game.</summary>
public abstract class DetailForm : UGuiForm
{
    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.GameMgr.ResumeUnlessHeld();
    }

    protected void OnClickClose() => Close();
}
