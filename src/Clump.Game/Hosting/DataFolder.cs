namespace Clump.Game.Hosting;

/// <summary>Where the settings store, log and analytics file live.</summary>
public static class DataFolder
{
    /// <summary>The folder asked for, else $XDG_DATA_HOME/clump, else ~/.local/share/clump.</summary>
    public static string Resolve(string? requested)
    {
        if (!string.IsNullOrWhiteSpace(requested))
            return Path.GetFullPath(requested);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "clump");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "clump");
    }
}
