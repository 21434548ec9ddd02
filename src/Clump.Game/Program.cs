/*
 * Rejects a bad command line with exit code 2 before any GameHost is created.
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
return new GameHost(options).Run();
