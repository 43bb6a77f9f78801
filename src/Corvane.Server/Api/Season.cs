/*
 * Numbers weeks from a fixed first Monday, so that a season's bounds and board follow from its id
 * alone.
 */
namespace Corvane.Server;

/// <summary>A week of the endless event, from Monday 00:00 UTC.</summary>
internal readonly record struct Season(int Id)
{
    public const int EventId = 1;

    private static readonly DateTimeOffset s_FirstStart = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan s_Length = TimeSpan.FromDays(7);

    public DateTimeOffset Start => s_FirstStart + s_Length * (Id - 1);

    public DateTimeOffset End => Start + s_Length;

    public string Board => $"event:{EventId}:{Id}";

    /// <summary>
    /// A time exactly seven days after the first start gives 1 + 1 = 2, so End already belongs to
    /// the next season.
    /// </summary>
    public static Season At(DateTimeOffset time) => new((int)Math.Floor((time - s_FirstStart) / s_Length) + 1);
}
