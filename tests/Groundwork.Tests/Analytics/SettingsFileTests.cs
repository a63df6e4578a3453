using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Settings;
using Groundwork.Tests.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Analytics;

public class SettingsFileTests
{
    /// <summary>
    /// Has one property and one public field, so the tests show that both kinds of member are bound
    /// and written.
    /// </summary>
    private sealed class Sample
    {
        public string Address { get; set; } = "default";
        public int Count = 3;
    }

    [Fact]
    public void A_missing_file_is_created_with_the_defaults_of_every_section_read()
    {
        using var data = new TempFolder();
        var settings = SettingsFile.Open(data.Path);
        // Asking for a section is what puts it in the file: both sections are requested before the
        // text is read back.
        Assert.Equal("", settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName).CollectorAddress);
        Assert.Equal(3, settings.Section<Sample>("sample").Count);

        var text = File.ReadAllText(Path.Combine(data.Path, "settings.json"));
        Assert.Contains("\"analytics\"", text);
        Assert.Contains("\"sample\"", text);
        Assert.Contains("\"Count\": 3", text);
    }

    [Fact]
    public void Values_in_the_file_win_and_missing_keys_keep_their_defaults()
    {
        using var data = new TempFolder();
        // The text holds a comment and a lower-case "address" key for the property Address, so
        // reading must accept both. Count is left out and has to stay 3.
        File.WriteAllText(Path.Combine(data.Path, "settings.json"),
            "{ // the player's own file\n \"sample\": { \"address\": \"edited\" }, \"other\": { \"x\": 1 } }");
        var settings = SettingsFile.Open(data.Path);
        var sample = settings.Section<Sample>("sample");
        Assert.Equal("edited", sample.Address);
        Assert.Equal(3, sample.Count);

        // The file has no analytics section, so this request causes a write-back, which must keep
        // the unrelated "other" section.
        settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName);
        var text = File.ReadAllText(Path.Combine(data.Path, "settings.json"));
        Assert.Contains("\"other\"", text); // sections of other subsystems survive the write-back
        Assert.Contains("\"analytics\"", text);
    }

    [Fact]
    public void A_damaged_file_reads_as_defaults_and_is_left_alone()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "settings.json");
        // The JSON is cut off after the colon. The text is compared afterwards, because writing
        // defaults over it would destroy what the player could still repair.
        File.WriteAllText(file, "{ \"sample\": ");
        var settings = SettingsFile.Open(data.Path);
        Assert.Equal("default", settings.Section<Sample>("sample").Address);
        Assert.NotNull(settings.Problem);
        Assert.Equal("{ \"sample\": ", File.ReadAllText(file));
    }

    [Fact]
    public void A_section_of_the_wrong_shape_reads_as_defaults()
    {
        // Count is a number but the text gives "many", so the section falls back to Count = 3 and
        // Problem names the section.
        var settings = SettingsFile.FromJson("{ \"sample\": { \"Count\": \"many\" } }");
        Assert.Equal(3, settings.Section<Sample>("sample").Count);
        Assert.Contains("sample", settings.Problem);
    }
    /// <summary>
    /// Each row gives a section, a key path and the range as the warning words it. The test uses
    /// 3e6 for all of them, which is above even the largest upper limit here, 86400.
    /// </summary>
    public static TheoryData<string, string, string> FarOutValues => new()
    {
        { "analytics", "RequestTimeoutSeconds", "0.5 to 600" },
        { "analytics", "RetryMinSeconds", "0.1 to 3600" },
        { "analytics", "RetryMaxSeconds", "0.1 to 86400" },
        { "adNetwork", "InitializationSeconds", "0 to 600" },
        { "adNetwork", "Default.LatencySeconds", "0 to 600" },
        { "adNetwork", "Units[house/interstitial/high].LatencySeconds", "0 to 600" },
    };

    [Theory]
    [MemberData(nameof(FarOutValues))]
    public void A_number_out_of_range_reads_as_its_default_with_one_warning_naming_key_and_range(string section, string key, string range)
    {
        // The two nested ad network keys need JSON of their own shape. The plain keys share the
        // last template, where the doubled braces are the placeholders and single braces are
        // literal JSON.
        var json = key switch
        {
            "Default.LatencySeconds" => """{ "adNetwork": { "Default": { "LatencySeconds": 3e6 } } }""",
            "Units[house/interstitial/high].LatencySeconds" => """{ "adNetwork": { "Units": { "house/interstitial/high": { "FillRate": 0.5, "LatencySeconds": 3e6 } } } }""",
            _ => $$"""{ "{{section}}": { "{{key}}": 3e6 } }""",
        };
        using var log = Log.Capture();
        var settings = SettingsFile.FromJson(json);
        settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName);
        var network = settings.Section<AdNetworkSettings>(AdNetworkSettings.SectionName);
        // Analytics is read again, and once more below, so that a warning repeated on each read
        // would break the count of one.
        settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName);

        var defaults = (Analytics: new AnalyticsSettings(), Network: new AdNetworkSettings(), Unit: new AdUnitSettings());
        var analytics = settings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName);
        Assert.Equal(defaults.Analytics.RequestTimeoutSeconds, analytics.RequestTimeoutSeconds);
        Assert.Equal(defaults.Analytics.RetryMinSeconds, analytics.RetryMinSeconds);
        Assert.Equal(defaults.Analytics.RetryMaxSeconds, analytics.RetryMaxSeconds);
        Assert.Equal(defaults.Network.InitializationSeconds, network.InitializationSeconds);
        // In the Units row this unit is listed with a bad latency, and in the other rows it is not
        // listed at all. Both ways must give the default latency.
        Assert.Equal(defaults.Unit.LatencySeconds, network.For("house/interstitial/high").LatencySeconds);
        Assert.Equal(defaults.Unit.LatencySeconds, network.Default.LatencySeconds);
        // For the first row the expected text is "analytics.RequestTimeoutSeconds = 3000000 is
        // outside 0.5 to 600".
        Assert.Equal(1, log.Count($"{section}.{key} = 3000000 is outside {range}", LogLevel.Warning));
        // Allows no other entry at warning level or above, so the one bad number must not set off
        // messages about other keys.
        Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_number_of_every_settings_section_has_a_range()
    {
        // Finds settings classes by their constant SectionName field in the platform and game
        // assemblies, so a new section is covered without being listed here.
        var sections = new[] { typeof(SettingsFile).Assembly, typeof(Groundwork.Game.Runtime.GameRuntime).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.GetField("SectionName") is { IsLiteral: true })
            .ToList();
        // Guards the scan itself: if it found nothing, the Empty check below would pass without
        // testing anything.
        Assert.Contains(typeof(AdNetworkSettings), sections);
        Assert.Empty(sections.SelectMany(t => SettingsRanges.Unbounded(t, t.Name)));
    }

    [Fact]
    public void A_file_too_large_to_write_back_leaves_no_temporary_file_and_warns_once()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "settings.json");
        // A text longer than the JSON writer takes, as a 300 MB file would hold.
        File.WriteAllText(file, "{ \"notes\": { \"text\": \"" + new string('x', 170_000_000) + "\" } }");
        using var log = Log.Capture();

        var settings = SettingsFile.Open(data.Path);
        // Seven different missing sections give seven reasons to write the file, yet the failure
        // may be logged only once.
        for (var i = 0; i < 7; i++)
            settings.Section<Sample>($"sample{i}");

        Assert.Equal(3, settings.Section<Sample>("sample0").Count);
        // The folder must hold settings.json alone, so a failed write has to remove any temporary
        // file it began.
        Assert.Equal([file], Directory.GetFiles(data.Path));
        Assert.Equal(1, log.Count("could not be written", LogLevel.Warning));
        Assert.False(log.Contains("could not be read"));
    }
}
