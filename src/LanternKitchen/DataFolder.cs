namespace LanternKitchen;

/// <summary>Where the player's preferences and saved files live.</summary>
static class DataFolder
{
    public const string AppFolderName = "lantern-kitchen";

    /// <summary>$XDG_DATA_HOME/lantern-kitchen, else ~/.local/share/lantern-kitchen (the system's local app data elsewhere).</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        if (OperatingSystem.IsLinux())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", AppFolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
