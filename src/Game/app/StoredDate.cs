using System.Globalization;

namespace LanternKitchen.Game;

/// <summary>
/// How a date and time is kept in the preferences: one fixed form whatever the regional settings, while a value an
/// earlier version wrote in the regional form of its day is still read.
/// </summary>
public static class StoredDate
{
    /// <summary>Local date and time, to the second.</summary>
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the fixed form, else the regional form of this machine, of the invariant culture, then of any culture:
    /// the settings may have changed since an old value was written, and where two regions read a text differently the
    /// first that reads it wins.
    /// </summary>
    public static bool TryRead(string text, out DateTime time)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)) return true;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)) return true;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)) return true;
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            if (DateTime.TryParse(text, culture, DateTimeStyles.None, out time)) return true;
        return false;
    }
}
