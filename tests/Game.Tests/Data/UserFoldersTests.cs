/*
 * Checks how UserFolders picks the pictures, data and log folders on an Xdg and a macOS desktop.
 * The environment comes in as a lookup function and the home as a path, so a dictionary and a
 * temporary folder take the place of the real ones. PicturesFromUserDirs is tested on bare text,
 * the rest through a UserFolders instance. The Linux pictures test reads Pictures again from one
 * instance after each change, so the answer must follow the environment and the file and not be
 * kept from the first read.
 */
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests;

public sealed class UserFoldersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own home and a
    /// config file written by one test isn't seen by the next.
    /// </summary>
    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    // A file as xdg-user-dirs-update writes it, with the player's own edits after its lines.
    const string UserDirs = """
        # This file is written by xdg-user-dirs-update
        # If you want to change or add directories, just edit the line you're
        # interested in. All local changes will be retained on the next run.
        XDG_DESKTOP_DIR="$HOME/Desktop"
        XDG_PICTURES_DIR="$HOME/Bilder"
        XDG_MUSIC_DIR="$HOME/Musik"
        """;

    /// <summary>
    /// A null expectation means the text names no usable folder. The accepted rows pin the rules: a
    /// trailing slash is cut, escaped quotes, dollars and backslashes are unescaped, and the last
    /// usable line wins. A refused line doesn't cancel an earlier good one, as "Good" followed by
    /// the $(rm) line still gives /home/kim/Good.
    /// </summary>
    [Theory]
    [InlineData(UserDirs, "/home/kim/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/media/photos/\"", "/media/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", "/home/kim")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/My \\\"Best\\\" \\$5 \\\\ Shots\"", "/home/kim/My \"Best\" $5 \\ Shots")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/A\"\nXDG_PICTURES_DIR=\"$HOME/B\"", "/home/kim/B")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Good\"\nXDG_PICTURES_DIR=\"$(rm -rf ~)\"", "/home/kim/Good")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Pictures\"\r\n", "/home/kim/Pictures")]
    [InlineData("  XDG_PICTURES_DIR=\"$HOME/Indented\"  ", "/home/kim/Indented")]
    // What a shell would expand, run or read differently is skipped, never guessed at.
    [InlineData("XDG_PICTURES_DIR=\"$(touch /tmp/owned)\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"`touch /tmp/owned`\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$USER/Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"${HOME}/Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/$USER\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOMEWORK\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"\\$HOME/Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Pictures", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/a\"; touch /tmp/owned", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/unclosed", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/escaped end\\\"", null)]
    [InlineData("XDG_PICTURES_DIR = \"$HOME/Spaced\"", null)]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Commented\"", null)]
    [InlineData("XDG_PICTURES_DIRS=\"$HOME/Other\"", null)]
    [InlineData("", null)]
    public void TheUserDirsFileIsReadAsDataWithOnlyHomeExpanded(string text, string? expected) =>
        Assert.Equal(expected, UserFolders.PicturesFromUserDirs(text, "/home/kim"));

    [Fact]
    public void OnLinuxThePicturesFolderIsTheDesktopsThenTheEnvironmentsThenPictures()
    {
        var environment = new Dictionary<string, string?>();
        // The lambda captures the dictionary, so values set further down reach this same instance.
        // A name that isn't in it gives null, like an unset variable.
        var folders = new UserFolders(UserFolders.Desktop.Xdg, name => environment.GetValueOrDefault(name), home.Path);
        Assert.Equal(Path.Combine(home.Path, "Pictures"), folders.Pictures);

        // A relative value is passed over and the default under home stays; the absolute one after
        // it is taken, without its trailing slash.
        environment["XDG_PICTURES_DIR"] = "relative/Pictures";
        Assert.Equal(Path.Combine(home.Path, "Pictures"), folders.Pictures);
        environment["XDG_PICTURES_DIR"] = "/srv/shared pictures/";
        Assert.Equal("/srv/shared pictures", folders.Pictures);

        string config = Path.Combine(home.Path, ".config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), UserDirs);
        // The file wins over the variable, which still holds "/srv/shared pictures", and its $HOME
        // becomes the temporary home.
        Assert.Equal(Path.Combine(home.Path, "Bilder"), folders.Pictures);

        // XDG_CONFIG_HOME moves the file; an empty one there names no folder.
        string otherConfig = Path.Combine(home.Path, "elsewhere");
        Directory.CreateDirectory(otherConfig);
        environment["XDG_CONFIG_HOME"] = otherConfig;
        File.WriteAllText(Path.Combine(otherConfig, "user-dirs.dirs"), "");
        // The result is the variable's folder and not Bilder: with XDG_CONFIG_HOME set, the file
        // still lying under .config is no longer consulted.
        Assert.Equal("/srv/shared pictures", folders.Pictures);
        File.WriteAllText(Path.Combine(otherConfig, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"/mnt/fotos\"\n");
        Assert.Equal("/mnt/fotos", folders.Pictures);
    }

    [SkippableFact]
    public void ANamedPipeInPlaceOfTheUserDirsFileIsNotWaitedOn()
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        string config = Path.Combine(home.Path, ".config");
        Directory.CreateDirectory(config);
        // Opening a named pipe for reading normally blocks until somebody opens it for writing,
        // and nobody does here. A reader that simply opened the path would hang this test instead
        // of failing an assert.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(config, "user-dirs.dirs"))) mkfifo.WaitForExit();
        var folders = new UserFolders(UserFolders.Desktop.Xdg, _ => null, home.Path);
        Assert.Equal(Path.Combine(home.Path, "Pictures"), folders.Pictures);
    }

    [Theory]
    [InlineData(null, null, ".local/share/lantern-kitchen", ".local/state/lantern-kitchen")]
    [InlineData("/xdg/data", "/xdg/state", "/xdg/data/lantern-kitchen", "/xdg/state/lantern-kitchen")]
    [InlineData("relative/data", "", ".local/share/lantern-kitchen", ".local/state/lantern-kitchen")]
    public void OnLinuxDataAndLogFollowTheXdgBaseFolders(string? dataHome, string? stateHome, string data, string log)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_STATE_HOME"] = stateHome };
        var folders = new UserFolders(UserFolders.Desktop.Xdg, name => environment.GetValueOrDefault(name), home.Path);
        // Path.Combine returns its second argument alone when that is an absolute path. The same
        // assert thus serves the rows under home and the /xdg ones.
        Assert.Equal(Path.Combine(home.Path, data), folders.Data);
        Assert.Equal(Path.Combine(home.Path, log), folders.Log);
    }

    [Fact]
    public void OnMacOSTheFoldersAreInTheLibraryAndXdgIsNotAsked()
    {
        // The lookup answers whatever name it is asked for, so an XDG variable used by mistake
        // would show up as /xdg/anything in one of the folders.
        var folders = new UserFolders(UserFolders.Desktop.MacOS, _ => "/xdg/anything", home.Path);
        Assert.Equal(Path.Combine(home.Path, "Library", "Application Support", "Lantern Kitchen"), folders.Data);
        Assert.Equal(Path.Combine(home.Path, "Library", "Logs", "Lantern Kitchen"), folders.Log);
        Assert.Equal(Path.Combine(home.Path, "Pictures"), folders.Pictures);
    }
}
