/*
 * Pins the numbering and naming of AdmobGAEvents and the way an event travels from the helper to
 * the console and the analytics client. A member is first turned into an event name; a named one
 * is echoed to the console as "event Is:: name" and then sent only if forwarding is on. The tests
 * take one condition at a time: forwarding off, a member without a name, the offline interstitial,
 * colons in the name and a name that is too long. Each logging test opens an AnalyticsScope before
 * it logs, because the scope starts the recording client, begins the console capture and sets the
 * forwarding flag.
 */
using Groundwork.Game.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Analytics;

public class AdmobGA_HelperTests
{
    /// <summary>
    /// A row holds the number, the member name and the event name, with null where EventName gives
    /// none. The event name can't be derived from the member name: VideoAdLoaded_H_ECPM keeps its
    /// capitals in Admob_vAd_Loaded_H_ECPM, while VideoAdNoInventory_H_ECPM becomes
    /// Admob_vAd_NoInventory_H_Ecpm. Nor can a null be guessed from the neighbours:
    /// RewardedAdLoaded_H_Ecpm has a name, but the M and L members beside it have none. Change a
    /// row only together with the enum or the helper.
    /// </summary>
    [Theory]
    [InlineData(0, "Initializing", "Admob_Initializing")]
    [InlineData(1, "Initialized", "Admob_Initialized")]
    [InlineData(2, "LoadInterstitialHighAd", "Admob_iAd_Request_H_Ecpm")]
    [InlineData(3, "LoadInterstitialMediumAd", "Admob_iAd_Request_M_Ecpm")]
    [InlineData(4, "LoadInterstitialLowAd", "Admob_iAd_Request_L_Ecpm")]
    [InlineData(5, "LoadVideoAd_High_ECPM", "Admob_vAd_Request_H_Ecpm")]
    [InlineData(6, "LoadVideoAd_Medium_ECPM", "Admob_vAd_Request_M_Ecpm")]
    [InlineData(7, "LoadVideoAd_Low_ECPM", "Admob_vAd_Request_L_Ecpm")]
    [InlineData(8, "LoadRewardedAd_H_Ecpm", "Admob_rAd_Request_H_Ecpm")]
    [InlineData(9, "LoadRewardedAd_M_Ecpm", "Admob_rAd_Request_M_Ecpm")]
    [InlineData(10, "LoadRewardedAd_L_Ecpm", "Admob_rAd_Request_L_Ecpm")]
    [InlineData(11, "LoadRewardedInterstitialAd", null)]
    [InlineData(12, "InterstitialAdLoadedHigh", "Admob_iAd_Loaded_H_Ecpm")]
    [InlineData(13, "InterstitialAdLoadedMedium", "Admob_iAd_Loaded_M_Ecpm")]
    [InlineData(14, "InterstitialAdLoadedLow", "Admob_iAd_Loaded_L_Ecpm")]
    [InlineData(15, "VideoAdLoaded_H_ECPM", "Admob_vAd_Loaded_H_ECPM")]
    [InlineData(16, "VideoAdLoaded_M_ECPM", "Admob_vAd_Loaded_M_ECPM")]
    [InlineData(17, "VideoAdLoaded_L_ECPM", "Admob_vAd_Loaded_L_ECPM")]
    [InlineData(18, "RewardedAdLoaded_H_Ecpm", "Admob_rAd_Loaded_H_Ecpm")]
    [InlineData(19, "RewardedAdLoaded_M_Ecpm", null)]
    [InlineData(20, "RewardedAdLoaded_L_Ecpm", null)]
    [InlineData(21, "ShowInterstitialAdHigh", "Admob_iAd_ShowCall_H_Ecpm")]
    [InlineData(22, "ShowInterstitialAdMedium", "Admob_iAd_ShowCall_M_Ecpm")]
    [InlineData(23, "ShowInterstitialAdLow", "Admob_iAd_ShowCall_L_Ecpm")]
    [InlineData(24, "ShowVideoAd_H_ECPM", "Admob_vAd_ShowCall_H_Ecpm")]
    [InlineData(25, "ShowVideoAd_M_ECPM", "Admob_vAd_ShowCall_M_Ecpm")]
    [InlineData(26, "ShowVideoAd_L_ECPM", "Admob_vAd_ShowCall_L_Ecpm")]
    [InlineData(27, "ShowRewardedAd_H_Ecpm", "Admob_rAd_ShowCall_H_Ecpm")]
    [InlineData(28, "ShowRewardedAd_M_Ecpm", "Admob_rAd_ShowCall_M_Ecpm")]
    [InlineData(29, "ShowRewardedAd_L_Ecpm", "Admob_rAd_ShowCall_L_Ecpm")]
    [InlineData(30, "ShowRewardedInterstitialAd", null)]
    [InlineData(31, "InterstitialAdWillDisplayHigh", "Admob_iAd_WillDisplay_H_Ecpm")]
    [InlineData(32, "InterstitialAdWillDisplayMedium", "Admob_iAd_WillDisplay_M_Ecpm")]
    [InlineData(33, "InterstitialAdWillDisplayLow", "Admob_iAd_WillDisplay_L_Ecpm")]
    [InlineData(34, "VideoAdWillDisplay_H_ECPM", "Admob_vAd_WillDisplay_H_Ecpm")]
    [InlineData(35, "VideoAdWillDisplay_M_ECPM", "Admob_vAd_WillDisplay_M_Ecpm")]
    [InlineData(36, "VideoAdWillDisplay_L_ECPM", "Admob_vAd_WillDisplay_L_Ecpm")]
    [InlineData(37, "RewardedAdWillDisplay_H_Ecpm", "Admob_rAd_WillDisplay_H_Ecpm")]
    [InlineData(38, "RewardedAdWillDisplay_M_Ecpm", "Admob_rAd_WillDisplay_M_Ecpm")]
    [InlineData(39, "RewardedAdWillDisplay_L_Ecpm", "Admob_rAd_WillDisplay_L_Ecpm")]
    [InlineData(40, "RewardedInterstitialAdWillDisplay", null)]
    [InlineData(41, "InterstitialAdDisplayedHigh", "Admob_iAd_Displayed_H_Ecpm")]
    [InlineData(42, "InterstitialAdDisplayedMedium", "Admob_iAd_Displayed_M_Ecpm")]
    [InlineData(43, "InterstitialAdDisplayedLow", "Admob_iAd_Displayed_L_Ecpm")]
    [InlineData(44, "VideoAdDisplayed_H_ECPM", "Admob_vAd_Displayed_H_Ecpm")]
    [InlineData(45, "VideoAdDisplayed_M_ECPM", "Admob_vAd_Displayed_M_Ecpm")]
    [InlineData(46, "VideoAdDisplayed_L_ECPM", "Admob_vAd_Displayed_L_Ecpm")]
    [InlineData(47, "RewardedAdDisplayed_H_Ecpm", "Admob_rAd_Displayed_H_Ecpm")]
    [InlineData(48, "RewardedAdDisplayed_M_Ecpm", "Admob_rAd_Displayed_M_Ecpm")]
    [InlineData(49, "RewardedAdDisplayed_L_Ecpm", "Admob_rAd_Displayed_L_Ecpm")]
    [InlineData(50, "RewardedInterstitialAdDisplayed", null)]
    [InlineData(51, "InterstitialAdNoInventoryHigh", "Admob_iAd_NoInventory_H_Ecpm")]
    [InlineData(52, "InterstitialAdNoInventoryMedium", "Admob_iAd_NoInventory_M_Ecpm")]
    [InlineData(53, "InterstitialAdNoInventorylow", "Admob_iAd_NoInventory_L_Ecpm")]
    [InlineData(54, "VideoAdNoInventory_H_ECPM", "Admob_vAd_NoInventory_H_Ecpm")]
    [InlineData(55, "VideoAdNoInventory_M_ECPM", "Admob_vAd_NoInventory_M_Ecpm")]
    [InlineData(56, "VideoAdNoInventory_L_ECPM", "Admob_vAd_NoInventory_L_Ecpm")]
    [InlineData(57, "RewardedAdNoInventory_H_ECPM", "Admob_rAd_NoInventory_H_Ecpm")]
    [InlineData(58, "RewardedAdNoInventory_M_ECPM", "Admob_rAd_NoInventory_M_Ecpm")]
    [InlineData(59, "RewardedAdNoInventory_L_ECPM", "Admob_rAd_NoInventory_L_Ecpm")]
    [InlineData(60, "RewardedAdStarted_H_ECPM", "Admob_rAd_Started_H_Ecpm")]
    [InlineData(61, "RewardedAdStarted_M_ECPM", "Admob_rAd_Started_M_Ecpm")]
    [InlineData(62, "RewardedAdStarted_L_ECPM", "Admob_rAd_Started_L_Ecpm")]
    [InlineData(63, "RewardedAdReward_H_ECPM", "Admob_rAd_Reward_H_Ecpm")]
    [InlineData(64, "RewardedAdReward_M_ECPM", "Admob_rAd_Reward_M_Ecpm")]
    [InlineData(65, "RewardedAdReward_L_ECPM", null)]
    [InlineData(66, "RewardedInterstitialAdReward", null)]
    [InlineData(67, "InterstitialAdClicked", "Admob_iAd_Clicked")]
    [InlineData(68, "VideoAdClicked", "Admob_vAd_Clicked")]
    [InlineData(69, "RewardedAdClicked", "Admob_rAd_Clicked")]
    [InlineData(70, "InterstitialAdClosed_High_ECPM", "Admob_iAd_Closed_H_Ecpm")]
    [InlineData(71, "InterstitialAdClosed_Medium_ECPM", "Admob_iAd_Closed_M_Ecpm")]
    [InlineData(72, "InterstitialAdClosed_Low_ECPM", "Admob_iAd_Closed_L_Ecpm")]
    [InlineData(73, "VideoAdClosed_High_ECPM", "Admob_vAd_Closed_H_Ecpm")]
    [InlineData(74, "VideoAdClosed_Medium_ECPM", "Admob_vAd_Closed_M_Ecpm")]
    [InlineData(75, "VideoAdClosed_Low_ECPM", "Admob_vAd_Closed_L_Ecpm")]
    [InlineData(76, "RewardedAdClosed_H_ECPM", "Admob_rAd_Closed_H_Ecpm")]
    [InlineData(77, "RewardedAdClosed_M_ECPM", "Admob_rAd_Closed_M_Ecpm")]
    [InlineData(78, "RewardedAdClosed_L_ECPM", "Admob_rAd_Closed_L_Ecpm")]
    [InlineData(79, "RewardedInterstitialAdClosed", null)]
    [InlineData(80, "AdaptersInitialized", "Admob_Adapters_Initialized")]
    [InlineData(81, "AdaptersNotInitialized", "Admob_Adapters_NotInitialized")]
    [InlineData(82, "RewardedAdFailedToShow", "Admob_rAd_RewardFailedToShow")]
    [InlineData(83, "LoadSmallBanner_H_Ecpm", "Admob_SB_Request_H_Ecpm")]
    [InlineData(84, "LoadSmallBanner_M_Ecpm", "Admob_SB_Request_M_Ecpm")]
    [InlineData(85, "LoadSmallBanner_L_Ecpm", "Admob_SB_Request_L_Ecpm")]
    [InlineData(86, "LoadSmallAdaptiveBanner_H_Ecpm", "Admob_AB_Request_H_Ecpm")]
    [InlineData(87, "LoadSmallAdaptiveBanner_M_Ecpm", "Admob_AB_Request_M_Ecpm")]
    [InlineData(88, "LoadSmallAdaptiveBanner_L_Ecpm", "Admob_AB_Request_L_Ecpm")]
    [InlineData(89, "LoadSmallSmartBanner_H_Ecpm", "Admob_SMB_Request_H_Ecpm")]
    [InlineData(90, "LoadSmallSmartBanner_M_Ecpm", "Admob_SMB_Request_M_Ecpm")]
    [InlineData(91, "LoadSmallSmartBanner_L_Ecpm", "Admob_SMB_Request_L_Ecpm")]
    [InlineData(92, "LoadMediumBanner_H_Ecpm", "Admob_MB_Request_H_Ecpm")]
    [InlineData(93, "LoadMediumBanner_M_Ecpm", "Admob_MB_Request_M_Ecpm")]
    [InlineData(94, "LoadMediumBanner_L_Ecpm", "Admob_MB_Request_L_Ecpm")]
    [InlineData(95, "ShowSmallBanner_H_Ecpm", "Admob_SB_ShowCall_H_Ecpm")]
    [InlineData(96, "ShowSmallBanner_M_Ecpm", "Admob_SB_ShowCall_M_Ecpm")]
    [InlineData(97, "ShowSmallBanner_L_Ecpm", "Admob_SB_ShowCall_L_Ecpm")]
    [InlineData(98, "ShowSmallAdaptiveBanner_H_Ecpm", "Admob_AB_ShowCall_H_Ecpm")]
    [InlineData(99, "ShowSmallAdaptiveBanner_M_Ecpm", "Admob_AB_ShowCall_M_Ecpm")]
    [InlineData(100, "ShowSmallAdaptiveBanner_L_Ecpm", "Admob_AB_ShowCall_L_Ecpm")]
    [InlineData(101, "ShowSmallSmartBanner_H_Ecpm", "Admob_SMB_ShowCall_H_Ecpm")]
    [InlineData(102, "ShowSmallSmartBanner_M_Ecpm", "Admob_SMB_ShowCall_M_Ecpm")]
    [InlineData(103, "ShowSmallSmartBanner_L_Ecpm", "Admob_SMB_ShowCall_L_Ecpm")]
    [InlineData(104, "ShowMediumBanner_H_Ecpm", "Admob_MB_ShowCall_H_Ecpm")]
    [InlineData(105, "ShowMediumBanner_M_Ecpm", "Admob_MB_ShowCall_M_Ecpm")]
    [InlineData(106, "ShowMediumBanner_L_Ecpm", "Admob_MB_ShowCall_L_Ecpm")]
    [InlineData(107, "SmallBannerLoaded_H_Ecpm", "Admob_SB_Loaded_H_Ecpm")]
    [InlineData(108, "SmallBannerLoaded_M_Ecpm", "Admob_SB_Loaded_M_Ecpm")]
    [InlineData(109, "SmallBannerLoaded_L_Ecpm", "Admob_SB_Loaded_L_Ecpm")]
    [InlineData(110, "SmallAdaptiveBannerLoaded_H_Ecpm", "Admob_AB_Loaded_H_Ecpm")]
    [InlineData(111, "SmallAdaptiveBannerLoaded_M_Ecpm", "Admob_AB_Loaded_M_Ecpm")]
    [InlineData(112, "SmallAdaptiveBannerLoaded_L_Ecpm", "Admob_AB_Loaded_L_Ecpm")]
    [InlineData(113, "SmallSmartBannerLoaded_H_Ecpm", "Admob_SMB_Loaded_H_Ecpm")]
    [InlineData(114, "SmallSmartBannerLoaded_M_Ecpm", "Admob_SMB_Loaded_M_Ecpm")]
    [InlineData(115, "SmallSmartBannerLoaded_L_Ecpm", "Admob_SMB_Loaded_L_Ecpm")]
    [InlineData(116, "MediumBannerLoaded_H_Ecpm", "Admob_MB_Loaded_H_Ecpm")]
    [InlineData(117, "MediumBannerLoaded_M_Ecpm", "Admob_MB_Loaded_M_Ecpm")]
    [InlineData(118, "MediumBannerLoaded_L_Ecpm", "Admob_MB_Loaded_L_Ecpm")]
    [InlineData(119, "SmallBannerNoInventory_H_Ecpm", "Admob_SB_NoInventory_H_Ecpm")]
    [InlineData(120, "SmallBannerNoInventory_M_Ecpm", "Admob_SB_NoInventory_M_Ecpm")]
    [InlineData(121, "SmallBannerNoInventory_L_Ecpm", "Admob_SB_NoInventory_L_Ecpm")]
    [InlineData(122, "SmallAdaptiveBannerNoInventory_H_Ecpm", "Admob_AB_NoInventory_H_Ecpm")]
    [InlineData(123, "SmallAdaptiveBannerNoInventory_M_Ecpm", "Admob_AB_NoInventory_M_Ecpm")]
    [InlineData(124, "SmallAdaptiveBannerNoInventory_L_Ecpm", "Admob_AB_NoInventory_L_Ecpm")]
    [InlineData(125, "SmallSmartBannerNoInventory_H_Ecpm", "Admob_SMB_NoInventory_H_Ecpm")]
    [InlineData(126, "SmallSmartBannerNoInventory_M_Ecpm", "Admob_SMB_NoInventory_M_Ecpm")]
    [InlineData(127, "SmallSmartBannerNoInventory_L_Ecpm", "Admob_SMB_NoInventory_L_Ecpm")]
    [InlineData(128, "MediumBannerNoInventory_H_Ecpm", "Admob_MB_NoInventory_H_Ecpm")]
    [InlineData(129, "MediumBannerNoInventory_M_Ecpm", "Admob_MB_NoInventory_M_Ecpm")]
    [InlineData(130, "MediumBannerNoInventory_L_Ecpm", "Admob_MB_NoInventory_L_Ecpm")]
    [InlineData(131, "SmallBannerDisplayed_H_Ecpm", "Admob_SB_Displayed_H_Ecpm")]
    [InlineData(132, "SmallBannerDisplayed_M_Ecpm", "Admob_SB_Displayed_M_Ecpm")]
    [InlineData(133, "SmallBannerDisplayed_L_Ecpm", "Admob_SB_Displayed_L_Ecpm")]
    [InlineData(134, "SmallAdaptiveBannerDisplayed_H_Ecpm", "Admob_AB_Displayed_H_Ecpm")]
    [InlineData(135, "SmallAdaptiveBannerDisplayed_M_Ecpm", "Admob_AB_Displayed_M_Ecpm")]
    [InlineData(136, "SmallAdaptiveBannerDisplayed_L_Ecpm", "Admob_AB_Displayed_L_Ecpm")]
    [InlineData(137, "SmallSmartBannerDisplayed_H_Ecpm", "Admob_SMB_Displayed_H_Ecpm")]
    [InlineData(138, "SmallSmartBannerDisplayed_M_Ecpm", "Admob_SMB_Displayed_M_Ecpm")]
    [InlineData(139, "SmallSmartBannerDisplayed_L_Ecpm", "Admob_SMB_Displayed_L_Ecpm")]
    [InlineData(140, "MediumBannerDisplayed_H_Ecpm", "Admob_MB_Displayed_H_Ecpm")]
    [InlineData(141, "MediumBannerDisplayed_M_Ecpm", "Admob_MB_Displayed_M_Ecpm")]
    [InlineData(142, "MediumBannerDisplayed_L_Ecpm", "Admob_MB_Displayed_L_Ecpm")]
    [InlineData(143, "SmallBannerClicked", null)]
    [InlineData(144, "SmallAdaptiveBannerClicked", null)]
    [InlineData(145, "SmallSmartBannerClicked", null)]
    [InlineData(146, "MediumBannerClicked", null)]
    [InlineData(147, "SmallBannerClosed_H_Ecpm", null)]
    [InlineData(148, "SmallBannerClosed_M_Ecpm", null)]
    [InlineData(149, "SmallBannerClosed_L_Ecpm", null)]
    [InlineData(150, "SmallAdaptiveBannerClosed_H_Ecpm", null)]
    [InlineData(151, "SmallAdaptiveBannerClosed_M_Ecpm", null)]
    [InlineData(152, "SmallAdaptiveBannerClosed_L_Ecpm", null)]
    [InlineData(153, "SmallSmartBannerClosed_H_Ecpm", null)]
    [InlineData(154, "SmallSmartBannerClosed_M_Ecpm", null)]
    [InlineData(155, "SmallSmartBannerClosed_L_Ecpm", null)]
    [InlineData(156, "MediumBannerClosed_H_Ecpm", null)]
    [InlineData(157, "MediumBannerClosed_M_Ecpm", null)]
    [InlineData(158, "MediumBannerClosed_L_Ecpm", null)]
    [InlineData(159, "SmallBannerOflline", null)]
    [InlineData(160, "InterstialOffline", null)]
    [InlineData(161, "RewardOFline", null)]
    public void Every_member_has_its_value_and_event_name(int value, string member, string? eventName)
    {
        // The cast accepts an int that no member has. ToString would then return the digits, such
        // as "200", so the name comparison below also catches a number that is missing from the
        // enum.
        var e = (AdmobGAEvents)value;
        // The comparison is exact, including case, so InterstitialAdNoInventorylow must keep its
        // small l; renaming a member breaks its row even if the number and event name stay the
        // same.
        Assert.Equal(member, e.ToString());
        Assert.Equal(eventName, AdmobGA_Helper.EventName(e));
    }

    /// <summary>
    /// The rows above check only the members they list. This test notices a member added without a
    /// row, since the count would then be 163.
    /// </summary>
    [Fact]
    public void There_are_162_members_numbered_in_order()
    {
        var values = Enum.GetValues<AdmobGAEvents>();
        Assert.Equal(162, values.Length);
        // GetValues returns the members sorted by value, with repeats kept, so equality with 0 to
        // 161 rules out both gaps and shared numbers. If member 5 were renumbered to 6, the
        // sequence would run 4, 6, 6, 7 and fail. The order of the declarations in the source is
        // not tested.
        Assert.Equal(Enumerable.Range(0, 162), values.Select(v => (int)v));
        // Ties the last number to a particular member, so a new member inserted earlier that
        // pushes the rest up by one is noticed here too.
        Assert.Equal(AdmobGAEvents.RewardOFline, (AdmobGAEvents)161);
    }

    [Fact]
    public void A_named_event_is_echoed_and_not_sent_while_forwarding_is_off()
    {
        // The flag is static and keeps its value after the scope is disposed, so a test that
        // depends on forwarding states the value it needs and doesn't rely on what ran before.
        using var scope = new AnalyticsScope(checkFirebase: false);
        AdmobGA_Helper.GA_Log(AdmobGAEvents.InterstitialAdLoadedHigh);
        // The echo proves that the event had a name and reached the logging step, so the empty
        // client list below can only come from the forwarding flag.
        Assert.True(scope.Console.Contains("event Is:: Admob_iAd_Loaded_H_Ecpm"));
        Assert.Empty(scope.Client.Names);
    }

    [Fact]
    public void A_named_event_is_sent_when_forwarding_is_on()
    {
        using var scope = new AnalyticsScope(checkFirebase: true);
        AdmobGA_Helper.GA_Log(AdmobGAEvents.MediumBannerDisplayed_H_Ecpm);
        // Comparing the whole list also fails on a second send of the same event or on an extra
        // one, which a search for the name would let through.
        Assert.Equal(["Admob_MB_Displayed_H_Ecpm"], scope.Client.Names);
    }

    /// <summary>
    /// RewardedAdLoaded_M_Ecpm is number 19 in the table above, one of the members whose event name
    /// is null.
    /// </summary>
    [Fact]
    public void A_member_without_a_name_writes_nothing_at_all()
    {
        // Forwarding is on, so the missing send is due to the missing name and not to the flag.
        using var scope = new AnalyticsScope(checkFirebase: true);
        AdmobGA_Helper.GA_Log(AdmobGAEvents.RewardedAdLoaded_M_Ecpm);
        // The capture has to be completely empty: an echo with nothing after "event Is:: " would
        // count as an entry and fail.
        Assert.Empty(scope.Console.Entries);
        Assert.Empty(scope.Client.Names);
    }

    /// <summary>
    /// InterstialOffline has no event name in the table either, yet it is not silent like the
    /// member in the previous test: the helper writes a line of its own for it.
    /// </summary>
    [Fact]
    public void The_offline_interstitial_writes_only_its_console_line()
    {
        using var scope = new AnalyticsScope(checkFirebase: true);
        AdmobGA_Helper.GA_Log(AdmobGAEvents.InterstialOffline);
        Assert.True(scope.Console.Contains("QZ >> Admob_iad_ShowCall_Offline"));
        // The prefix belongs to the echo of named events. Its absence shows that the offline line
        // doesn't pass through that step, which is also why nothing reaches the client although
        // forwarding is on.
        Assert.False(scope.Console.Contains("event Is::"));
        Assert.Empty(scope.Client.Names);
    }

    /// <summary>
    /// The first row has two colons, so replacing just the first would give Coins_Won:120 and fail.
    /// The second row shows that a name without a colon passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Coins:Won:120", "Coins_Won_120")]
    [InlineData("NoColon", "NoColon")]
    public void Colons_become_underscores(string given, string sent)
    {
        using var scope = new AnalyticsScope(checkFirebase: true);
        // This entry point takes free text in place of an enum member, so no name lookup is
        // involved.
        AdmobGA_Helper.LogGAEvent(given);
        // The echo already carries the underscores, so the replacement has to happen before the
        // name is written to the console and not just before it is sent.
        Assert.True(scope.Console.Contains("event Is:: " + sent));
        Assert.Equal([sent], scope.Client.Names);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 40 characters is the longest name still sent,
    /// and 41 is the shortest one dropped.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void Names_over_40_characters_are_echoed_but_dropped(int length, bool sent)
    {
        // With forwarding on, length is the one thing left that can keep the name from the client.
        using var scope = new AnalyticsScope(checkFirebase: true);
        // A run of x holds no colon, so the name stays as given and can be compared directly in
        // both the echo and the client list.
        var name = new string('x', length);
        // The call goes through Constant and not through AdmobGA_Helper, but the same echo format
        // is expected of it.
        Constant.LogDesignEvent(name);
        // Checked for both lengths: the console must show all 41 characters, so a long name can
        // still be found in the log although it is never sent.
        Assert.True(scope.Console.Contains("event Is:: " + name));
        // A name over the limit is dropped whole. Cutting it to 40 characters and sending the rest
        // would leave one entry in the list and fail the second row.
        Assert.Equal(sent ? [name] : [], scope.Client.Names);
    }
}
