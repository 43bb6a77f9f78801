namespace Corvane.Bake;

/// <summary>A stretch of a drawing's motion, and how many frames its flip-book has.</summary>
internal sealed record ClipInfo(string Name, float Seconds, int Frames)
{
    public bool Loops => Name is "idle" or "run";

    public float[] FrameTimes => [.. Enumerable.Range(0, Frames).Select(frame => Seconds * frame / Frames)];
}
