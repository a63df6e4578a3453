namespace Groundwork.Platform.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>Code of failures inside the network (not running, a damaged request).</summary>
    public const int InternalErrorCode = 0;
    /// <summary>Code of a load tried without a network.</summary>
    public const int NetworkErrorCode = 2;
    /// <summary>Code of a load the network had no ad for.</summary>
    public const int NoFillCode = 3;
    /// <summary>Code of a show with no loaded ad.</summary>
    public const int NotReadyCode = 4;

    /// <summary>The network had no ad for the unit this time; try again later.</summary>
    public static AdError NoFill { get; } = new(NoFillCode, "No fill.");

    /// <summary>The network could not be reached.</summary>
    public static AdError NetworkError { get; } = new(NetworkErrorCode, "Network error: the network is not reachable.");

    /// <summary>A show was asked for before an ad loaded.</summary>
    public static AdError NotReady { get; } = new(NotReadyCode, "The ad is not ready to be shown.");

    /// <summary>The network was not started.</summary>
    public static AdError NotInitialized { get; } = new(InternalErrorCode, "The ad network is not running.");

    /// <summary>The code and the message, for logs.</summary>
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
