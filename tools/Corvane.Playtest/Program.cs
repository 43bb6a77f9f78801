/*
 * Picks a command by the first word and hands it the rest as Options; its result becomes the exit
 * code. Usage errors, from here or from a command, end in the catch below with the usage text and
 * code 2, while other exceptions pass through.
 */
using Corvane.Playtest;

const string Usage = """
    Usage: playtest COMMAND
      run --chapter N --seed S [--bot dodge|idle] [--shots DIR]
      campaign --seed S [--runs MOST]
      gallery DIR [--only SCRIPT] [--language LANGUAGE]
      monkey --seed S --minutes M [--shot FILE]
      bench [--shot FILE]
    """;

// Asked for nothing, it lists what it can do: that is no mistake.
if (args.Length == 0)
{
    Console.WriteLine(Usage);
    return 0;
}

try
{
    return args switch
    {
        ["run", .. var rest] => RunCommand.Run(new(rest)),
        ["campaign", .. var rest] => CampaignCommand.Run(new(rest)),
        ["gallery", var folder, .. var rest] => GalleryCommand.Run(folder, new(rest)),
        ["monkey", .. var rest] => MonkeyCommand.Run(new(rest)),
        ["bench", .. var rest] => BenchCommand.Run(new(rest)),
        _ => throw new UsageException("There is no such command."),
    };
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\n{Usage}");
    return 2;
}
