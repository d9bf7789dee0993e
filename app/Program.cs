/*
 * Runs the game once from the command line and turns the outcome into an exit code. Main parses
 * the options, checks the scene, plays through GameRun and then writes the report if one was asked
 * for. The code is 2 when nothing ran, 1 after an unexpected exception, and otherwise the one Play
 * returns.
 */
using Platform;
using Velmora.Desktop.Reporting;
using Velmora.Scenes;

namespace Velmora.Desktop;

public static class Program
{
    private const int FailureExitCode = 1;

    /// <summary>A mistaken command line, and a window with no display to open on: nothing ran.</summary>
    private const int UsageExitCode = 2;

    public static int Main(string[] args)
    {
        Application.Name = "Velmora";
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null) return Fail($"{error} Run with --help to see the options.", UsageExitCode);
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!SceneCatalog.Contains(options.Scene))
            return Fail($"There is no scene {options.Scene}; the scenes are {SceneCatalog.Available}.", UsageExitCode);

        RunGraphicsLevel.Value = options.Level;
        // Listens from before the run starts, so start-up errors are caught too. It exists exactly
        // when --report was given, which the null-forgiving use below relies on.
        using var errors = options.Report != null ? new ErrorLog() : null;
        var run = new GameRun(options);
        int exitCode;
        try
        {
            exitCode = run.Play();
        }
        catch (NoDisplayException e)
        {
            return Fail(e.Message, UsageExitCode);
        }
        catch (Exception e)
        {
            // A crash still leaves its report behind, with the exception among its errors.
            Log.Exception(e);
            exitCode = FailureExitCode;
        }
        // Recorder is still null if the run failed before creating it, and then no report is
        // written.
        if (options.Report != null && run.Recorder != null) RunReport.Write(options.Report, options, run.Recorder, errors!);
        return exitCode;
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
