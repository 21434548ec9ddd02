/*
 * Turns the command line into one run of the forge and reports the outcome as an exit code: 0 for
 * success or a usage request, 1 for a failed write, 2 for bad arguments.
 */
using Clump.SkinForge;

var options = ForgeOptions.Parse(args, ForgeOptions.DefaultRoot(), out var error);
if (options is null)
{
    if (error is null)
    {
        Console.WriteLine(ForgeOptions.Usage);
        return 0;
    }
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ForgeOptions.Usage);
    return 2;
}
try
{
    new Forge(options.OutputRoot, Console.Out).Run();
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("cannot write the assets: " + e.Message);
    return 1;
}
