using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Ads;

/// <summary>The "ads" section of the settings file: the game's ad-unit ids and test switches.</summary>
public sealed class AdSettings
{
    public const string SectionName = "ads";

    /// <summary>Serve the test units instead of the live ones (on until the game ships).</summary>
    public bool enableTestAds { get; set; } = true;

    public AdmobId AndroidAdmob_ID { get; set; } = AdmobId.Named("groundwork-app", "house/");

    public AdmobId TestAdmob_ID { get; set; } = AdmobId.Named("groundwork-test-app", "test/");

    public AdmobId IosAndroid_ID { get; set; } = new();

    // The older single-unit manager.
    public string admob_AppID { get; set; } = "groundwork-app";

    public string admob_InterID { get; set; } = "house/legacy/interstitial";

    public string admob_SmallBannerID { get; set; } = "house/legacy/banner";

    public string admob_BigBannerID { get; set; } = "house/legacy/medium-rectangle";

    /// <summary>Replace the legacy manager's units by the network's published test units.</summary>
    public bool UseTestAds { get; set; } = true;

    /// <summary>The section in <paramref name="engine"/>\'s settings.</summary>
    public static AdSettings For(Engine engine) => SettingsFile.For(engine).Section<AdSettings>(SectionName);
}
