/*
 * Maps advertising event members to event names and hands them to Constant.LogDesignEvent, which
 * writes the console line and decides whether analytics gets the event. EventName answers
 * irregular and silent members from its switch; the rest are built by ByRule, which reads format,
 * stage and tier out of the member's own name. For example, InterstitialAdNoInventorylow gives
 * "Admob_iAd_NoInventory_L_Ecpm". Renaming a member can therefore change the name sent, and a name
 * the rule cannot read throws to the caller.
 */
namespace Groundwork.Game.Analytics;

/// <summary>Turns an advertising event identifier into its event name and sends it.</summary>
public static class AdmobGA_Helper
{
    public static void GA_Log(AdmobGAEvents log)
    {
        // EventName gives null for this member, so without this branch it would leave no console
        // line either.
        if (log == AdmobGAEvents.InterstialOffline)
        {
            Logging.Log("QZ >> Admob_iad_ShowCall_Offline");
            return;
        }
        var name = EventName(log);
        // A null name skips the console line as well, because LogDesignEvent is what writes it.
        if (name is not null)
            Constant.LogDesignEvent(name);
    }

    /// <summary>
    /// Takes a ready-made name past EventName; LogDesignEvent still turns each ':' into '_' and
    /// applies the setting and the length limit.
    /// </summary>
    public static void LogGAEvent(string log) => Constant.LogDesignEvent(log);

    /// <summary>The event name of a member, or null for the members that send nothing.</summary>
    public static string? EventName(AdmobGAEvents log) => log switch
    {
        AdmobGAEvents.Initializing => "Admob_Initializing",
        AdmobGAEvents.Initialized => "Admob_Initialized",
        AdmobGAEvents.VideoAdLoaded_H_ECPM => "Admob_vAd_Loaded_H_ECPM",
        AdmobGAEvents.VideoAdLoaded_M_ECPM => "Admob_vAd_Loaded_M_ECPM",
        AdmobGAEvents.VideoAdLoaded_L_ECPM => "Admob_vAd_Loaded_L_ECPM",
        AdmobGAEvents.InterstitialAdClicked => "Admob_iAd_Clicked",
        AdmobGAEvents.VideoAdClicked => "Admob_vAd_Clicked",
        AdmobGAEvents.RewardedAdClicked => "Admob_rAd_Clicked",
        AdmobGAEvents.AdaptersInitialized => "Admob_Adapters_Initialized",
        AdmobGAEvents.AdaptersNotInitialized => "Admob_Adapters_NotInitialized",
        AdmobGAEvents.RewardedAdFailedToShow => "Admob_rAd_RewardFailedToShow",
        AdmobGAEvents.InterstialOffline
            or AdmobGAEvents.LoadRewardedInterstitialAd
            or AdmobGAEvents.ShowRewardedInterstitialAd
            or AdmobGAEvents.RewardedInterstitialAdWillDisplay
            or AdmobGAEvents.RewardedInterstitialAdDisplayed
            or AdmobGAEvents.RewardedInterstitialAdReward
            or AdmobGAEvents.RewardedInterstitialAdClosed
            or AdmobGAEvents.RewardedAdLoaded_M_Ecpm
            or AdmobGAEvents.RewardedAdLoaded_L_Ecpm
            or AdmobGAEvents.RewardedAdReward_L_ECPM
            or AdmobGAEvents.SmallBannerClicked
            or AdmobGAEvents.SmallAdaptiveBannerClicked
            or AdmobGAEvents.SmallSmartBannerClicked
            or AdmobGAEvents.MediumBannerClicked
            or AdmobGAEvents.SmallBannerOflline
            or AdmobGAEvents.RewardOFline => null,
        >= AdmobGAEvents.SmallBannerClosed_H_Ecpm and <= AdmobGAEvents.MediumBannerClosed_L_Ecpm => null,
        _ => ByRule(log.ToString()),
    };

    // "Admob_" + format code + "_" + stage + "_" + tier + "_Ecpm", read off the member's name.
    private static string ByRule(string member) =>
        $"Admob_{KindCode(member)}_{Stage(member)}_{Tier(member)}_Ecpm";

    /// <summary>
    /// The first match wins, so a name holding both "Interstitial" and "Rewarded" would come out as
    /// "iAd".
    /// </summary>
    private static string KindCode(string member) =>
        member.Contains("SmallAdaptiveBanner", StringComparison.Ordinal) ? "AB"
        : member.Contains("SmallSmartBanner", StringComparison.Ordinal) ? "SMB"
        : member.Contains("SmallBanner", StringComparison.Ordinal) ? "SB"
        : member.Contains("MediumBanner", StringComparison.Ordinal) ? "MB"
        : member.Contains("Interstitial", StringComparison.Ordinal) ? "iAd"
        : member.Contains("Video", StringComparison.Ordinal) ? "vAd"
        : member.Contains("Rewarded", StringComparison.Ordinal) ? "rAd"
        : throw new ArgumentException($"no ad format in {member}", nameof(member));

    private static string Stage(string member)
    {
        // Only the start of the name counts here: LoadSmallBanner_H_Ecpm is a request, while
        // SmallBannerLoaded_H_Ecpm goes on to the word list.
        if (member.StartsWith("Load", StringComparison.Ordinal))
            return "Request";
        if (member.StartsWith("Show", StringComparison.Ordinal))
            return "ShowCall";
        foreach (var word in Stages)
        {
            if (member.Contains(word, StringComparison.Ordinal))
                return word;
        }

        // "Reward" alone would also match the format word in names such as
        // RewardedAdLoaded_M_Ecpm, so the preceding "Ad" is part of the test.
        if (member.Contains("AdReward", StringComparison.Ordinal))
            return "Reward";
        throw new ArgumentException($"no stage in {member}", nameof(member));
    }

    /// <summary>
    /// These words are matched case-sensitively and go into the event name as written, so editing
    /// one changes what is sent.
    /// </summary>
    private static readonly string[] Stages = ["Loaded", "WillDisplay", "Displayed", "NoInventory", "Started", "Closed"];

    private static string Tier(string member)
    {
        // Whole parts are compared, so MediumBannerLoaded_H_Ecpm yields "H"; its "Medium" is only
        // a piece of the first part.
        foreach (var part in member.Split('_'))
        {
            switch (part)
            {
                case "H" or "High": return "H";
                case "M" or "Medium": return "M";
                case "L" or "Low": return "L";
            }
        }
        // Interstitial members carry the tier as a word: LoadInterstitialHighAd, InterstitialAdNoInventorylow.
        var words = member.Replace("MediumBanner", "", StringComparison.Ordinal);
        if (words.Contains("High", StringComparison.Ordinal)) return "H";
        if (words.Contains("Medium", StringComparison.Ordinal)) return "M";
        // Case is ignored here because of members ending in a lower-case "low".
        if (words.Contains("Low", StringComparison.OrdinalIgnoreCase)) return "L";
        throw new ArgumentException($"no tier in {member}", nameof(member));
    }
}
