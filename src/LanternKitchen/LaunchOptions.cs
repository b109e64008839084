/*
 * Turns the argument list into an immutable set of launch settings, or into one message saying
 * what is wrong. Parse reads the arguments from left to right and replaces its record with an
 * updated copy for each option, so a repeated option keeps its last value. The first error ends
 * the parse and discards what was read so far. Channel, ad profile, frame count and size are
 * checked here, while scene, dish, folders and language need only be non-empty and are passed on
 * as typed.
 */
using System.Globalization;
using LanternKitchen.Game;
using LanternKitchen.Platform;

namespace LanternKitchen;

/// <summary>The command line of the game, parsed and checked.</summary>
sealed record LaunchOptions
{
    /// <summary>
    /// The defaults quoted here are plain text, so a change to the initial values of Via, Ads,
    /// Width or Height has to be repeated in it.
    /// </summary>
    public const string Usage = """
        Usage: LanternKitchen [options]

          --scene NAME        start in this scene (default: the first one)
          --autoplay DISH|all play a dish, or every dish, as a child would
          --copy-hints        with --autoplay: play each step only by copying the tutorial hand
          --via CHANNEL       what the autoplay plays with: mouse (default), keyboard, gamepad, or help (taps on
                              the help button only)
          --screenshots DIR   save a PNG of every scene once it has settled, and of each autoplay step
          --frames N          quit after N frames; each frame then advances 1/60 s, so runs repeat exactly,
                              and frames follow each other as fast as they draw
          --data-dir DIR      keep preferences, saved files and the log here (default: $XDG_DATA_HOME/lantern-kitchen,
                              else ~/.local/share/lantern-kitchen; %APPDATA%\Lantern Kitchen on Windows,
                              ~/Library/Application Support/Lantern Kitchen on macOS)
          --ads PROFILE       behaviour of the local ad network: default, nofill, slow, offline, flaky
          --size WxH          window size in pixels (default 1280x720)
          --fullscreen        start full screen (F11 toggles)
          --version           show the game's version
          --lang CODE         speak this language: en, zh-Hans, zh-Hant, es, fr, de, pt-BR, ja
                              (default: the grown-ups' choice, else the desktop's language, else English)
          --help              show this text
        """;

    public string? Scene { get; init; }
    public string? Autoplay { get; init; }
    public bool CopyHints { get; init; }
    public PlayChannel Via { get; init; } = PlayChannel.Mouse;
    public string? ScreenshotFolder { get; init; }
    /// <summary>
    /// Null when no limit was asked for; a value set by Parse is at least 1.
    /// </summary>
    public long? Frames { get; init; }
    /// <summary>
    /// Null when not given. Inside this record the bare name means this property, not the static
    /// class DataFolder.
    /// </summary>
    public string? DataFolder { get; init; }
    public string Ads { get; init; } = "default";
    /// <summary>
    /// Parse replaces width and height together, after both have passed the range check.
    /// </summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>The window's size or full-screen state was asked for; otherwise the last run's is used.</summary>
    public bool WindowGiven { get; init; }
    public string? Language { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>The options, or the reason the command line is wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves i past it, so the loop does not read it as an
            // option. At the end of the list, or before something starting with "--", it returns
            // null and leaves i alone: "--scene --fullscreen" reports a missing scene name. A
            // single dash is accepted, so "--scene -h" asks for a scene called "-h".
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (arg)
            {
                // Parsing goes on after this, so a later mistake still turns the whole result into
                // an error.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true, WindowGiven = true }; break;
                case "--copy-hints": o = o with { CopyHints = true }; break;
                case "--scene":
                    // The length pattern refuses a missing value and an empty argument alike.
                    if (Value() is not { Length: > 0 } scene) return Missing(arg, "a scene name");
                    o = o with { Scene = scene };
                    break;
                case "--autoplay":
                    if (Value() is not { Length: > 0 } dish) return Missing(arg, "a dish or \"all\"");
                    o = o with { Autoplay = dish };
                    break;
                case "--via":
                    if (Value() is not { } via) return Missing(arg, "a channel");
                    if (PlayChannels.Named(via) is not { } channel)
                        return (null, $"--via: unknown channel \"{via}\" (known: {string.Join(", ", PlayChannels.Names)})");
                    o = o with { Via = channel };
                    break;
                case "--screenshots":
                    if (Value() is not { Length: > 0 } shots) return Missing(arg, "a folder");
                    o = o with { ScreenshotFolder = shots };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } data) return Missing(arg, "a folder");
                    o = o with { DataFolder = data };
                    break;
                case "--frames":
                    if (Value() is not { } n) return Missing(arg, "a number of frames");
                    // NumberStyles.None accepts digits alone, so "-5", "+5", " 5" and "1,000" fail
                    // to parse, as does a number too big for a long; the comparison is what
                    // catches "0".
                    if (!long.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return (null, $"--frames needs a positive whole number, not \"{n}\"");
                    o = o with { Frames = frames };
                    break;
                case "--ads":
                    if (Value() is not { } ads) return Missing(arg, "a profile");
                    if (!AdNetworkProfile.Names.Contains(ads))
                        return (null, $"--ads: unknown profile \"{ads}\" (known: {string.Join(", ", AdNetworkProfile.Names)})");
                    o = o with { Ads = ads };
                    break;
                case "--lang":
                    if (Value() is not { Length: > 0 } language) return Missing(arg, "a language code");
                    o = o with { Language = language };
                    break;
                case "--size":
                    if (Value() is not { } size) return Missing(arg, "a size like 1280x720");
                    if (!TryParseSize(size, out int w, out int h))
                        return (null, $"--size needs WIDTHxHEIGHT between 320x180 and 16384x16384, not \"{size}\"");
                    // WindowGiven is set even when the size equals the default, so an explicit
                    // 1280x720 still counts as a request.
                    o = o with { Width = w, Height = h, WindowGiven = true };
                    break;
                default:
                    // A stray value ends up here too: in "--scene a b" the "b" is reported as an
                    // unknown option.
                    return (null, $"unknown option \"{arg}\"");
            }
        }
        return (o, null);
    }

    static (LaunchOptions?, string?) Missing(string option, string what) => (null, $"{option} needs {what}");

    /// <summary>
    /// Accepts digits, one x in either case, and digits again: "1280X720" passes, "1280x" and
    /// "1280x720x2" do not. The out values count only when the result is true, since "100x720"
    /// fails with width already set to 100.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value up front because the && chain can stop before either TryParse has run.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 180 and <= 16384;
    }
}
