using Corvane.Playtest;

const string Usage = """
    Usage: playtest COMMAND
      gallery DIR [--only SCRIPT] [--language LANGUAGE]
    """;

try
{
    return args switch
    {
        ["gallery", var folder, .. var rest] => GalleryCommand.Run(folder, new(rest)),
        _ => throw new UsageException("There is no such command."),
    };
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\n{Usage}");
    return 2;
}
