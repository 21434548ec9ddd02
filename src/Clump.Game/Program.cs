/*
 * Turns the command line into an exit code: 2 for unusable options, 0 for help, otherwise what
 * WindowGuard or GameHost returns.
 */
using Clump.Game.Hosting;

var (options, error) = OptionsParser.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"clump: {error}");
    Console.Error.WriteLine(OptionsParser.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(OptionsParser.Usage);
    return 0;
}
if (WindowGuard.Applies(options))
    return WindowGuard.Run(args);
WindowChild.Enter();
return new GameHost(options).Run();
