using Clump.UiShots;

// Usage: Clump.UiShots OUT_DIR LANG SHOT (loading hud clear revive multiplier settings video privacy); one window per shot.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Clump.UiShots OUT_DIR LANG SHOT");
    return 2;
}
using var shots = new ShotSession(args[0], args[1]);
return shots.Take(args[2]) ? 0 : 1;
