namespace LanternKitchen.Game.Art;

/// <summary>Finds the shipped assets folder: beside the program, in the macOS bundle's Resources, else the repository's assets/ found upward.</summary>
public static class AssetFolder
{
    static readonly Lazy<string> root = new(Locate);

    /// <summary>The folder holding emoji/ and fonts/.</summary>
    public static string Root => root.Value;

    /// <summary>The game's Latin font, also loaded by the window backend.</summary>
    public static string FontPath => Path.Combine(Root, "fonts", "Quicksand-Bold.ttf");

    /// <summary>The font that draws a script: Quicksand for Latin, a cut of Noto Sans CJK for Chinese and Japanese.</summary>
    public static string FontPathFor(LanguageScript script) => script switch
    {
        LanguageScript.SimplifiedChinese => Path.Combine(Root, "fonts", "NotoSansCJKsc-Bold.otf"),
        LanguageScript.TraditionalChinese => Path.Combine(Root, "fonts", "NotoSansCJKtc-Bold.otf"),
        LanguageScript.Japanese => Path.Combine(Root, "fonts", "NotoSansCJKjp-Bold.otf"),
        _ => FontPath,
    };

    /// <summary>The image file of an emoji named by its code points, such as "1f35c" or "2764-fe0f".</summary>
    public static string EmojiPath(string codePoints)
    {
        if (string.IsNullOrEmpty(codePoints) || !codePoints.All(c => c == '-' || char.IsAsciiHexDigitLower(c)))
            throw new ArgumentException($"not an emoji code point name: '{codePoints}'", nameof(codePoints));
        return Path.Combine(Root, "emoji", codePoints + ".webp");
    }

    static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (IsAssetFolder(beside)) return beside;
        // A macOS app keeps its data in Contents/Resources, beside the Contents/MacOS that holds the program.
        var bundled = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Resources", "assets"));
        if (IsAssetFolder(bundled)) return bundled;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (IsAssetFolder(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"no assets folder (with fonts/ and emoji/) beside {AppContext.BaseDirectory} or above it");
    }

    static bool IsAssetFolder(string path) =>
        File.Exists(Path.Combine(path, "fonts", "Quicksand-Bold.ttf")) && Directory.Exists(Path.Combine(path, "emoji"));
}
