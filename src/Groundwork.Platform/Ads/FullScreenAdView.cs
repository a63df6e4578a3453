namespace Groundwork.Platform.Ads;

/// <summary>A full-screen ad as the player sees it: card, close button, reward countdown.</summary>
public sealed class FullScreenAdView
{
    private readonly Action? rewardEarned;
    private readonly Action closed;

    internal FullScreenAdView(AdFormat format, HouseAdCreative creative, bool isTest, bool personalised, double closeDelay, double rewardSeconds,
        Action? rewardEarned, Action closed)
    {
        Format = format;
        Creative = creative;
        IsTest = isTest;
        IsPersonalised = personalised;
        CloseDelaySeconds = closeDelay;
        RewardSeconds = rewardSeconds;
        this.rewardEarned = rewardEarned;
        this.closed = closed;
    }

    /// <summary>What kind of ad is shown.</summary>
    public AdFormat Format { get; }

    /// <summary>The house ad shown.</summary>
    public HouseAdCreative Creative { get; }

    /// <summary>Served by a test unit: the card says so.</summary>
    public bool IsTest { get; }

    /// <summary>The request allowed an ad personalised to the player; the card says which kind it is.</summary>
    public bool IsPersonalised { get; }

    /// <summary>The badge of the card: test or real, and personalised or not.</summary>
    public static string KindCaption(bool isTest, bool personalised) =>
        $"{(isTest ? "Test ad" : "Ad")} · {(personalised ? "personalised" : "not personalised")}";

    /// <summary>Real seconds the ad has been on screen.</summary>
    public double ElapsedSeconds { get; private set; }

    /// <summary>Seconds before the close button appears.</summary>
    public double CloseDelaySeconds { get; }

    /// <summary>Seconds to watch for the reward; 0 for ads without one.</summary>
    public double RewardSeconds { get; }

    /// <summary>Whether watching grants a reward.</summary>
    public bool HasReward => RewardSeconds > 0;

    /// <summary>True once the reward was earned.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>Seconds left until the reward, or null for ads without one.</summary>
    public double? CountdownSeconds => HasReward ? Math.Max(0, RewardSeconds - ElapsedSeconds) : null;

    /// <summary>Whether the close button shows yet.</summary>
    public bool CloseVisible => ElapsedSeconds >= CloseDelaySeconds;

    internal void Advance(double seconds)
    {
        ElapsedSeconds += Math.Max(0, seconds);
        if (HasReward && !RewardEarned && ElapsedSeconds >= RewardSeconds)
        {
            RewardEarned = true;
            rewardEarned?.Invoke();
        }
    }

    internal void Close() => closed();
}
