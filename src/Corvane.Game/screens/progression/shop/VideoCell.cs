namespace Corvane;

/// <summary>A shop cell that is claimed with a video. Each has an offer of its own, so a video claims only the cell that asked.</summary>
public abstract class VideoCell(RewardedVideoPos placement) : Component
{
    private Button m_BtnClaim = null!;
    private Node m_GoClaimed = null!;

    protected VideoOffer Video { get; } = new(placement);

    protected abstract void OnClickClaim();

    /// <returns>Whether the cell can be claimed this very moment.</returns>
    protected bool ShowClaim(bool isAvailable)
    {
        m_BtnClaim.SetActive(isAvailable);
        m_GoClaimed.SetActive(!isAvailable);
        if (!isAvailable) return false;

        var (button, isReady) = (m_BtnClaim.Node, Video.Offer());
        m_BtnClaim.Interactable = isReady;
        button["layout"].SetActive(isReady);
        button["loading"].SetActive(!isReady);
        if (!isReady) return false;

        button.Get<Image>().SetPicture(Utils.IsVip() ? "Shop/icon_shop_3" : "Shop/icon_shop");
        button["layout/Image"].Get<Image>().SetPicture(Utils.IsVip() ? "Main/ico_vip" : "Shop/ico_shop_tv");
        return true;
    }

    protected Node ClaimButton(float width)
    {
        m_BtnClaim = Kit.VideoButton("Offer.Free", OnClickClaim, width, 68).Named("btn_claim")
            .With(Kit.Picture("Kit/spinner", 42).Named("loading").Spinning(-240).At(0, 3).Hidden());
        m_GoClaimed = Kit.DoneMark("Offer.Claimed", width).Named("claimed");
        return Kit.Group("claim", m_BtnClaim, m_GoClaimed);
    }
}
