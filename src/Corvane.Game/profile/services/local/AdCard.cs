namespace Corvane;

/// <summary>The full-screen ad. It counts frames and uses no tween, so a paused or ended battle cannot stop it.</summary>
public sealed partial class AdCard : Component
{
    public const int Seconds = 5;

    private const int Frames = Seconds * Time.FramesPerSecond;
    private const float TurnsPerSecond = 0.2f;

    private readonly bool m_IsRewarded;
    private readonly Action<bool> m_OnClosed;
    private int m_Frame;

    private AdCard(bool isRewarded, Action<bool> onClosed) => (m_IsRewarded, m_OnClosed) = (isRewarded, onClosed);

    /// <param name="advert">What it shows.</param>
    /// <param name="isRewarded">Whether its texts speak of a reward.</param>
    /// <param name="onClosed">Told whether the card ran to its end.</param>
    internal static void Open(Advert advert, bool isRewarded, Action<bool> onClosed)
    {
        var card = new AdCard(isRewarded, onClosed);
        Overlay.Open(card.Layout(advert), card).Animate();
    }

    protected override void Update()
    {
        if (++m_Frame < Frames) Animate();
        else Close(hasEnded: true);
    }

    private void Animate()
    {
        m_Progress.FillAmount = m_Frame / (float)Frames;
        if (m_Frame % Time.FramesPerSecond == 0)
        {
            m_Countdown.Text = (m_IsRewarded ? "Advert.RewardIn" : "Advert.EndsIn").Localized(Seconds - m_Frame / Time.FramesPerSecond);
        }

        TurnCarousel();
    }

    // The wares ride a tilted ring, growing as they come to the front.
    private void TurnCarousel()
    {
        for (var i = 0; i < m_Wares.Length; i++)
        {
            var (side, nearness) = MathF.SinCos(MathF.Tau * (m_Frame * Time.Step * TurnsPerSecond + i / (float)m_Wares.Length));
            m_Wares[i].At(side * 205, -nearness * 115).Scaled(0.75f + 0.3f * nearness).LocalRotation = side * -12;
        }
    }

    private void Close(bool hasEnded)
    {
        Node.Destroy();
        m_OnClosed(hasEnded);
    }
}
