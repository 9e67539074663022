/*
 * Parses the arguments against the root command, runs the chosen subcommand and returns its result
 * as the exit code.
 */
using System.CommandLine;
using Kestrun.Harness;

ThreadHeaps.Share();

var harness = new RootCommand("Runs and photographs the game and its content.")
{
    new PictureCommand(),
    new PlayCommand(),
    new SheetCommand(),
    new CampaignCommand(),
    new OpenCommand(),
    new BenchmarkCommand(),
    new CrashCommand(),
    new MonkeyCommand(),
};

try
{
    // With the default handler off, a subcommand's exceptions reach the catch; types other than
    // those two propagate.
    return harness.Parse(args).Invoke(new InvocationConfiguration
    {
        EnableDefaultExceptionHandler = false,
        ProcessTerminationTimeout = null,
    });
}
catch (Exception failure) when (failure is DriverException or PlatformException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
