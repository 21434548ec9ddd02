using Clump.LevelCheck;
using Clump.LevelCheck.Options;
using Spectre.Console;

var (options, error) = OptionsReader.Read(args);
if (options is null)
{
    Console.Error.WriteLine($"levelcheck: {error}");
    Console.Error.WriteLine(OptionsReader.Usage);
    return LevelCheckApp.BadStart;
}
if (options.Help)
{
    Console.WriteLine(OptionsReader.Usage);
    return 0;
}
// A log has no width of its own; the summary table needs room for its columns.
if (Console.IsOutputRedirected)
    AnsiConsole.Profile.Width = 160;
using var cancel = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    cancel.Cancel();
};
try
{
    return await LevelCheckApp.RunAsync(options, AnsiConsole.Console, cancel.Token);
}
catch (OperationCanceledException)
{
    Console.Error.WriteLine("levelcheck: stopped");
    return LevelCheckApp.BadStart;
}
