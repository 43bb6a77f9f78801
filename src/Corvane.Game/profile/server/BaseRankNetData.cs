using System.Text.Json;

namespace Corvane;

/// <summary>A leaderboard as the server sends it: each row a list of cells.</summary>
public sealed class BaseRankNetData
{
    public List<JsonElement[]> ranks = [];
    public JsonElement[]? self;
}
