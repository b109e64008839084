namespace LanternKitchen.Platform;

/// <summary>
/// Where the game keeps the player's things on each desktop: preferences and saved files, the log, and the pictures
/// folder the gallery saves to. Linux follows the XDG base and user directories; Windows and macOS their own folders.
/// </summary>
public sealed class UserFolders
{
    internal enum Desktop { Xdg, Windows, MacOS }

    const string FolderName = "lantern-kitchen";
    const string DisplayName = "Lantern Kitchen";
    // A user-dirs.dirs is a few hundred bytes; anything far larger is not one.
    const long UserDirsLimit = 64 * 1024;

    readonly Desktop desktop;
    readonly Func<string, string?> environment;
    readonly string home;

    /// <summary>The folders of the player running the game.</summary>
    public static UserFolders Current { get; } = new(
        OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Xdg,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal UserFolders(Desktop desktop, Func<string, string?> environment, string home)
    {
        this.desktop = desktop;
        this.environment = environment;
        this.home = home;
    }

    /// <summary>Preferences, analytics and the JIT record: $XDG_DATA_HOME/lantern-kitchen, %APPDATA%\Lantern Kitchen, ~/Library/Application Support/Lantern Kitchen.</summary>
    public string Data => desktop switch
    {
        Desktop.Windows => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), DisplayName),
        Desktop.MacOS => Path.Combine(home, "Library", "Application Support", DisplayName),
        _ => Path.Combine(XdgBase("XDG_DATA_HOME", ".local/share"), FolderName),
    };

    /// <summary>The log's folder: $XDG_STATE_HOME/lantern-kitchen, %LOCALAPPDATA%\Lantern Kitchen, ~/Library/Logs/Lantern Kitchen.</summary>
    public string Log => desktop switch
    {
        // Logs stay on the machine that wrote them rather than roam with the profile.
        Desktop.Windows => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DisplayName),
        Desktop.MacOS => Path.Combine(home, "Library", "Logs", DisplayName),
        _ => Path.Combine(XdgBase("XDG_STATE_HOME", ".local/state"), FolderName),
    };

    /// <summary>
    /// The player's pictures folder. On Linux the desktop's user-dirs.dirs names it, else XDG_PICTURES_DIR in the
    /// environment, else ~/Pictures; the known Pictures folder on Windows; ~/Pictures on macOS.
    /// </summary>
    public string Pictures => desktop switch
    {
        Desktop.Windows => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } known ? known : Path.Combine(home, "Pictures"),
        Desktop.MacOS => Path.Combine(home, "Pictures"),
        _ => PicturesFromUserDirs(ReadUserDirs(), home) ?? Absolute(environment("XDG_PICTURES_DIR")) ?? Path.Combine(home, "Pictures"),
    };

    /// <summary>
    /// The pictures folder a user-dirs.dirs file names, or null. Its lines are shell assignments such as
    /// XDG_PICTURES_DIR="$HOME/Pictures"; the file is read as data, never run: only a leading $HOME is expanded and
    /// a value that would make a shell expand or run anything else is skipped. The last valid line wins, as in a shell.
    /// </summary>
    internal static string? PicturesFromUserDirs(string? text, string home)
    {
        const string key = "XDG_PICTURES_DIR=";
        string? found = null;
        foreach (var raw in (text ?? "").Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith(key, StringComparison.Ordinal) && Unquote(line[key.Length..]) is { } value && Resolve(value, home) is { } path)
                found = path;
        }
        return found;
    }

    /// <summary>The text of a double-quoted shell word with its backslash escapes undone; null if it is not one plain word.</summary>
    static string? Unquote(string word)
    {
        if (word.Length < 2 || word[0] != '"') return null;
        var text = new System.Text.StringBuilder();
        for (int i = 1; i < word.Length; i++)
        {
            char c = word[i];
            if (c == '"') return i == word.Length - 1 ? text.ToString() : null;
            if (c == '\\' && i + 1 < word.Length && word[i + 1] is '"' or '\\' or '$' or '`')
            {
                // An escaped dollar stays a literal one; mark it so it is not taken for $HOME.
                text.Append(word[++i] == '$' ? '\0' : word[i]);
                continue;
            }
            if (c is '`' or '\0') return null;
            text.Append(c);
        }
        return null;
    }

    static string? Resolve(string value, string home)
    {
        const string homeVariable = "$HOME";
        string path;
        if (value == homeVariable) path = home;
        else if (value.StartsWith(homeVariable + "/", StringComparison.Ordinal)) path = home + value[homeVariable.Length..];
        else path = value;
        // Any other dollar would be a shell expansion.
        if (path.Contains('$')) return null;
        return Absolute(path.Replace('\0', '$'));
    }

    string? ReadUserDirs()
    {
        var file = new FileInfo(Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), "user-dirs.dirs"));
        // Pipes and devices report no length: reading them could block or never end.
        if (!file.Exists || file.Length is 0 or > UserDirsLimit) return null;
        try { return File.ReadAllText(file.FullName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    string XdgBase(string variable, string underHome) => Absolute(environment(variable)) ?? Path.Combine(home, underHome);

    // The XDG rules ignore relative paths in these variables.
    static string? Absolute(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? Path.TrimEndingDirectorySeparator(path) : null;
}
