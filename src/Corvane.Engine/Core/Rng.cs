namespace Corvane.Engine;

/// <summary>The shared random source, seeded by the host.</summary>
public static class Rng
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give that bound.</summary>
    public static int Range(int min, int max) => min < max ? World.Current.Random.Next(min, max) : min;

    public static float Range(float min, float max) => min + World.Current.Random.NextSingle() * (max - min);
}
