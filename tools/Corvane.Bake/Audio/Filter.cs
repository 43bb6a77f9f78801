namespace Corvane.Bake;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    /// <summary>The sharpness that gives the flattest pass band.</summary>
    public const double Flat = 0.707;

    private double m_Band;
    private double m_Low;
    private double m_Hertz;
    private double m_Slope;

    public (double Low, double Band, double High) Next(double input, double hertz, double sharpness = Flat)
    {
        if (hertz != m_Hertz) (m_Hertz, m_Slope) = (hertz, Math.Tan(Math.PI * hertz / Signal.Rate));
        var feedback = m_Slope + 1 / sharpness;
        var high = (input - feedback * m_Band - m_Low) / (1 + m_Slope * feedback);
        var band = m_Slope * high + m_Band;
        var low = m_Slope * band + m_Low;
        (m_Band, m_Low) = (2 * band - m_Band, 2 * low - m_Low);
        return (low, band, high);
    }
}
