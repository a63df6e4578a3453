namespace Groundwork.Platform.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalErrorCode = 0;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int NotReadyCode = 4;

    public static AdError NoFill { get; } = new(NoFillCode, "No fill.");

    public static AdError NetworkError { get; } = new(NetworkErrorCode, "Network error: the network is not reachable.");

    public static AdError NotReady { get; } = new(NotReadyCode, "The ad is not ready to be shown.");

    public static AdError NotInitialized { get; } = new(InternalErrorCode, "The ad network is not running.");

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
