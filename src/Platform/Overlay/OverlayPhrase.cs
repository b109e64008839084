using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Every text the platform's overlays show (the consent form, the ad stand-ins), by its key in the game's string tables.</summary>
public enum OverlayPhrase
{
    ConsentAsk,
    ConsentPersonalisedAds,
    ConsentStoreOnDevice,
    ConsentExplained,
    ConsentDecline,
    ConsentAccept,
    AdTestBadge,
    AdAdvertiser,
    AdTagline,
    AdRating,
    AdWelcomeBack,
    AdEnjoyCooking,
    AdContinueToApp,
    AdBannerLine,
    AdPlay,
    RewardGranted,
    RewardIn,
    RewardEarned,
    RewardCloseToCollect,
    RewardCloseQuestion,
    RewardCloseWarning,
    RewardResume,
    RewardLeave,
}

/// <summary>The overlays' texts in the language the game speaks.</summary>
public static class OverlayTexts
{
    public static string Of(OverlayPhrase phrase) => App.Strings[phrase.ToString()];

    /// <summary>A text with a number put in, the number written the same in every language.</summary>
    public static string Format(OverlayPhrase phrase, double value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Of(phrase), value);
}
