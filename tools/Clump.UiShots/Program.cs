using Clump.UiShots;

// Usage: Clump.UiShots OUT_DIR LANG SHOT [WIDTHxHEIGHT] (shots: loading hud clear stars revive multiplier settings
// video privacy; the window is 540 x 960 unless given); one window per shot.
if (args.Length is not (3 or 4) || ParseSize(args.Length == 4 ? args[3] : "540x960") is not var (width, height))
{
    Console.Error.WriteLine("usage: Clump.UiShots OUT_DIR LANG SHOT [WIDTHxHEIGHT]");
    return 2;
}
using var shots = new ShotSession(args[0], args[1], width, height);
return shots.Take(args[2]) ? 0 : 1;

static (int, int)? ParseSize(string text)
{
    var parts = text.Split('x');
    return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 ? (w, h) : null;
}
