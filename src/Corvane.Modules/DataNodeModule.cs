namespace Corvane.Modules;

/// <summary>Named values that parts of the game leave for each other. One that was never set reads as 0.</summary>
public sealed class DataNodeModule
{
    private readonly Dictionary<string, int> m_Values = [];

    public int GetInt(string name) => m_Values.GetValueOrDefault(name);

    public void SetInt(string name, int value) => m_Values[name] = value;
}
