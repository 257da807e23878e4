/*
 * Parses the command line and hands control to the branch for the chosen command, whose result
 * becomes the process exit code; an unparsable command line ends before any of them with an error
 * on stderr and code 2.
 */
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Hosting;

namespace Boomtoss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"error: {parsed.Error} (--help lists the options)");
            return 2;
        }
        var options = parsed.Options!;
        switch (options.Command)
        {
            case HostCommand.Help:
                Console.WriteLine(CommandLineParser.Usage);
                return 0;
            case HostCommand.VerifyLevels:
                return LevelVerification.Run(options.VerifyFilter, options.VerifyWritePlans, options.VerifyWriteList, options.VerifyAlike, options.VerifyJobs, Console.Out);
            default:
                // Every command without a case of its own lands here and starts a session.
                return GameSession.Run(options, Console.Error);
        }
    }
}
