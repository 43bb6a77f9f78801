namespace Corvane.Server;

/// <summary>Ends a request with a non-zero code, undoing whatever it has written.</summary>
internal sealed class Refusal(AnswerCode code, string reason) : Exception(reason)
{
    public AnswerCode Code => code;

    public static Refusal BadField(string name) => new(AnswerCode.BadRequest, $"The field '{name}' is missing or out of range.");
}
