using System.Text.Json;

namespace Corvane;

/// <summary>A leaderboard.</summary>
public sealed class RankNetData
{
    public List<RankData> ranks = [];

    /// <summary>The player's own row; its rank is 0 while the player has no result.</summary>
    public RankData self = new();

    /// <exception cref="JsonException">The own row is missing or a cell is of the wrong type.</exception>
    public static RankNetData fromBaseData(BaseRankNetData answer) => new()
    {
        ranks = answer.ranks.ConvertAll(RankData.fromBaseData),
        self = RankData.fromBaseData(answer.self ?? throw new JsonException("The leaderboard lacks the player's own row.")),
    };
}
