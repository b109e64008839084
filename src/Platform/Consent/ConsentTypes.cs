namespace LanternKitchen.Platform;

/// <summary>Parameters of a consent information update.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>Marks the user as under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; set; }
}

/// <summary>A failure of the consent platform (information update or form).</summary>
public sealed class FormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;
    public string Message { get; } = message;

    public override string ToString() => $"Consent error {ErrorCode}: {Message}";
}

/// <summary>Where the user stands on consent after the last information update.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>The consent calls the game makes: update the information, show the form if required, ask whether ads may be requested.</summary>
public interface IConsentPlatform
{
    void Update(ConsentRequestParameters parameters, Action<FormError?> done);

    void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed);

    bool CanRequestAds();
}
