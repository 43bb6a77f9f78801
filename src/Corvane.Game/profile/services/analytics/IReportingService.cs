namespace Corvane;

/// <summary>The counting, attribution and progression services. Nothing is answered, and no failure is reported.</summary>
public interface IReportingService
{
    void Start(string countingKey, string attributionKey);

    void Count(string name);

    void Attribute(string name, IReadOnlyDictionary<string, string>? values);

    void Progress(ProgressionStatus status, string name, int? score);

    void AdShown(AdKind kind, string network, string unitId);
}
