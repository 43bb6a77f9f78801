namespace Corvane;

/// <summary>A popup of the menu frame's queue, which moves on when this one has gone.</summary>
public abstract class QueuedPopup : UGuiForm
{
    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.Event.Fire(this, GameEventId.OnCheckMainPop);
    }

    protected void OnClickClose() => Close();
}
