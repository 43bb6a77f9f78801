namespace Corvane;

/// <summary>The veil that holds the player while the server is asked.</summary>
public sealed class LoadingForm : UGuiForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(0.6f),
        Kit.Glow(240, Palette.Violet),
        Kit.Picture("Kit/spinner", 128).Spinning(-240));
}
