/*
 * Resolves the asset folder from the arguments, has Forge write the sounds there, and exits with
 * 0, 1 on a failed write or 2 on bad arguments.
 */
using Clump.SoundForge;

if (args.Length == 1 && args[0] is "--help" or "-h")
{
    Console.WriteLine(Forge.Usage);
    return 0;
}
string root;
if (args.Length == 0)
    root = Forge.DefaultRoot();
else if (args.Length == 2 && args[0] == "--out" && args[1].Trim().Length > 0)
    root = Path.GetFullPath(args[1]);
else
{
    // Reading args[0] cannot fail here, since an empty command line took the first branch.
    Console.Error.WriteLine(args.Length > 0 && args[0] == "--out" ? "--out: a folder is missing" : $"unknown option '{args[0]}'");
    Console.Error.WriteLine(Forge.Usage);
    return 2;
}
try
{
    Forge.Run(root, Console.Out);
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("cannot write the sounds: " + e.Message);
    return 1;
}
