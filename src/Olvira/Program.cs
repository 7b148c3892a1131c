using Olvira;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"Olvira: {e.Message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return GameHost.UsageError;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
return new GameHost(options).Run();
