/*
 * Holds the English wording of the parent gate and the grown-ups' corner, the list of shipped
 * works, and a converter from whole numbers to English words. Texts with numbered placeholders are
 * templates, so a rewording must keep each placeholder with its meaning. InWords builds its result
 * from the two word tables, whose positions are the numbers they name.
 */
namespace LanternKitchen.Game;

/// <summary>Every text the parent gate and the grown-ups' corner show, kept together for translation.</summary>
public static class GrownUpsTexts
{
    public const string GateHeader = "For grown-ups";
    public const string GateAsk = "Tap the answer to {0} plus {1}.";
    /// <summary>
    /// ParentGate fills in the whole seconds left, rounded up, so 12.3 seconds reads as 13 and a
    /// locked gate does not show 0.
    /// </summary>
    public const string GateLocked = "Too many tries. Please wait {0} s and ask again.";

    public const string CornerTitle = "Grown-ups' corner";
    public const string SettingsTab = "Settings";
    public const string AlbumTab = "Photo album";
    public const string PrivacyTab = "Privacy";
    public const string CreditsTab = "Credits";
    public const string StartAgainTab = "Start again";

    public const string MusicVolume = "Music volume";
    public const string SoundVolume = "Sound volume";
    public const string RelaxedPlay = "Relaxed play";
    public const string RelaxedPlayHint = "The eating countdown never runs out and its clock is hidden.";
    public const string HelpButton = "Help button";
    public const string On = "On";
    public const string Off = "Off";
    public const string AdChoices = "Ad choices";
    public const string AdChoicesHint = "Ask the advertising consent question again.";
    public const string AdChoicesUnavailable = "The consent form cannot be shown right now.";

    public const string AlbumEmpty = "No meal photos yet. Save one after a meal and it appears here.";
    public const string AlbumCount = "{0} photos in the pictures folder";
    public const string OpenFolder = "Open folder";
    /// <summary>
    /// The licence viewer passes the page counted from 1 and the page total, which is at least 1,
    /// so an empty text still reads "1 / 1".
    /// </summary>
    public const string PageOf = "{0} / {1}";

    public const string OpenPrivacyPage = "Open the privacy page";

    /// <summary>
    /// These statements describe behaviour, so they must change along with it; the last one rests
    /// on ParentGate.OpenUrl and OpenFolder, which launch only after a right answer.
    /// </summary>
    public const string Privacy =
        "Lantern Kitchen keeps everything on this computer.\n\n" +
        "Kept here: the game's settings, what has been unlocked, the daily-reward streak, your advertising choice, a " +
        "log of the game's own events and the meal photos you decide to save (in the pictures folder, \"Lantern Kitchen\").\n\n" +
        "The ads and the analytics in this game are local: the sample ads are drawn by the game itself, and analytics " +
        "events are written to a file in the game's data folder. Nothing is sent anywhere: the game makes no network " +
        "connection of its own.\n\n" +
        "Every way out of the game (a web page, a store page, a folder) asks a grown-up first.";

    /// <summary>
    /// What is really cleared is decided by FreshStart, which deletes each saved key outside its
    /// Kept set; a change to that set can make this wording untrue.
    /// </summary>
    public const string StartAgainQuestion = "Start again from the beginning? Unlocked items, the daily-reward streak and the start count are cleared. Settings and photos stay.";
    public const string StartAgainSure = "Are you sure? This cannot be undone.";
    public const string StartAgainYes = "Yes, start again";
    public const string StartAgainReallyYes = "Yes, clear it";
    public const string StartAgainDone = "Done: the kitchen starts fresh.";

    public const string Credits = "Lantern Kitchen: made with love for little cooks.";
    public const string Licence = "Licence";

    /// <summary>What the game ships, with whose work it is and under which licence; the file is under the assets folder.</summary>
    public static readonly (string Name, string Terms, string File)[] Shipped =
    [
        ("Quicksand font", "SIL Open Font Licence 1.1", "fonts/OFL.txt"),
        ("Fluent Emoji 3D pictures, Microsoft", "MIT licence", "emoji/LICENSE"),
        ("SkiaSharp, Microsoft", "MIT licence", "licences/SkiaSharp.txt"),
        ("Raylib-cs and raylib", "zlib licence", "licences/Raylib-cs.txt"),
        ("Aether.Physics2D", "Microsoft Public Licence", "licences/Aether.Physics2D.txt"),
    ];

    /// <summary>
    /// Indexed by the number itself, up to 19, because the English names below twenty follow no
    /// regular pattern. "zero" comes out only for 0 itself, since round tens and hundreds are
    /// finished without a remainder.
    /// </summary>
    static readonly string[] Ones = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    /// <summary>
    /// Indexed by the tens digit. The first two places only keep the positions aligned: numbers
    /// below 20 have returned from Ones before this table is read.
    /// </summary>
    static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>A number from 0 to 999 in words, such as "two hundred and forty-seven".</summary>
    public static string InWords(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        // Without this limit 1000 would come out as "ten hundred", and from 2000 on the index
        // would run past the end of Ones.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, 999);
        // The remainder is below 100, so the method calls itself at most once: 247 gives "two
        // hundred", then " and ", then 47 as "forty-seven", while 300 stops at "three hundred".
        if (n >= 100) return Ones[n / 100] + " hundred" + (n % 100 == 0 ? "" : " and " + InWords(n % 100));
        if (n < 20) return Ones[n];
        // 40 has no units and gives "forty" alone; 47 joins Tens[4] and Ones[7] with a hyphen.
        return n % 10 == 0 ? Tens[n / 10] : Tens[n / 10] + "-" + Ones[n % 10];
    }
}
