namespace Corvane.Engine;

/// <summary>The frame clock. Real time goes on while the game is paused; game time follows <see cref="Scale"/>.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame in real time, and of a physics step.</summary>
    public const float Step = 1f / FramesPerSecond;

    /// <summary>1 while the game runs, 0 while it is paused.</summary>
    public static float Scale
    {
        get => World.Current.TimeScale;
        set => World.Current.TimeScale = value;
    }

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => Step * Scale;

    public static long FrameCount => World.Current.FrameCount;

    public static double GameSeconds => World.Current.GameSeconds;

    public static double RealSeconds => FrameCount / (double)FramesPerSecond;
}
