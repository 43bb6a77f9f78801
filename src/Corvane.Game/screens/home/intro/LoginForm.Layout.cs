/*
 * Builds the loading screen from the first chapter's castle, a logo and a bar with a running
 * figure above it. The bar, runner, logo and background are kept in fields for LoginForm to move
 * or fill.
 */
namespace Corvane;

public sealed partial class LoginForm
{
    /// <summary>
    /// FitDevice counts from this height when it raises the logo.
    /// </summary>
    private const float LogoHeight = 390;

    protected override Node Layout()
    {
        var castle = Kit.Skeleton(470, 612);
        castle.Data = GameEntry.Resource.Load<SkeletonData>(AssetUtility.GetChapterThemeAsset(1));
        castle.Play("idle");
        var runner = Kit.Skeleton(110, 110);
        runner.Data = GameEntry.Resource.Load<SkeletonData>(AssetUtility.GetHeroSkeletonAsset("apprentice"));
        runner.Play("run");

        return Kit.Screen(
            m_Bg = Scenery.Evening(),
            castle.At(0, -70),
            m_Logo = Kit.Picture("Login/logo").At(0, LogoHeight),
            Kit.Bar(BarWidth + 8, 36, Palette.Gold, out m_LoadingBar).At(0, -510),
            m_LoadingHandle = runner.At(-BarWidth / 2, -446),
            Kit.Text("Login.Loading", 600, 26).Tinted(Palette.Mist).At(0, -562));
    }
}
