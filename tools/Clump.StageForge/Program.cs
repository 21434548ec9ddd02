/*
 * Parses the arguments, runs the forge and reports the outcome as an exit code: 0 done, 1 failed
 * check or write, 2 bad arguments.
 */
using Clump.StageForge;
using Clump.StageForge.Checks;

var options = ForgeOptions.Parse(args, ForgeOptions.DefaultRoot(), out var error);
if (options is null)
{
    // Null options without an error still count as success, so usage goes to standard output.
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
    new Forge(options, Console.Out).Run();
    return 0;
}
catch (CheckException e)
{
    Console.Error.WriteLine("stage check failed: " + e.Message);
    return 1;
}
catch (IOException e)
{
    Console.Error.WriteLine("cannot write the assets: " + e.Message);
    return 1;
}
catch (UnauthorizedAccessException e)
{
    Console.Error.WriteLine("cannot write the assets: " + e.Message);
    return 1;
}
