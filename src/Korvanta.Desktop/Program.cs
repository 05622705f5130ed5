/*
 * Parses the command line, answers help and version without starting the game, and otherwise exits
 * with Launcher.Run's code.
 */
using Korvanta.Desktop;

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.Out.Write(CommandLine.Usage);
        return 0;
    }
    if (options.ShowVersion)
    {
        Console.Out.WriteLine(BuildVersion.Line);
        return 0;
    }
    return Launcher.Run(options, Console.Out, Console.Error);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"korvanta: {e.Message}");
    // Launcher.Run also returns 2 when the data folder is already in use; exceptions it catches
    // give 1.
    return 2;
}
