namespace LanternKitchen.Platform;

/// <summary>Why an ad could not load or show, as the SDK reports it.</summary>
public class AdError(int code, string message, string domain = "com.google.android.gms.ads")
{
    public const int InternalError = 0;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int AlreadyUsed = 4;

    public int Code { get; } = code;
    public string Message { get; } = message;
    public string Domain { get; } = domain;

    public override string ToString() => $"Code: {Code}, Domain: {Domain}, Message: {Message}";
}

/// <summary>A load failure, with the response the network gave (if any).</summary>
public sealed class LoadAdError(int code, string message, ResponseInfo? response = null) : AdError(code, message)
{
    public ResponseInfo? Response { get; } = response;

    public override string ToString() => Response == null ? base.ToString() : $"{base.ToString()}, Response: {Response}";
}
