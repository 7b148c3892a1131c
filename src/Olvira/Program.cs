/*
 * Turns the arguments into one exit code: a usage error, the outcome of printing the help, or the
 * game's own result.
 */
using Olvira;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    ConsoleText.Error($"{e.Message} Run with --help to see the options.");
    return GameHost.UsageError;
}
if (options.ShowHelp)
{
    if (ConsoleText.Out(CommandLine.Usage)) return 0;
    ConsoleText.Error("the help could not be written to standard output.");
    return GameHost.RuntimeError;
}
return new GameHost(options).Run();
