namespace Corvane;

/// <summary>A component that is told, while its node is active, when the window loses or regains the player's attention.</summary>
public interface IFocusListener
{
    void OnApplicationFocus(bool hasFocus);
}
