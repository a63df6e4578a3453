using Groundwork.Platform.Analytics;
using Groundwork.Tests.Storage;
using Groundwork.Platform.Settings;

namespace Groundwork.Tests.Analytics;

public class SettingsFileTests
{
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
        File.WriteAllText(Path.Combine(data.Path, "settings.json"),
            "{ // the player's own file\n \"sample\": { \"address\": \"edited\" }, \"other\": { \"x\": 1 } }");
        var settings = SettingsFile.Open(data.Path);
        var sample = settings.Section<Sample>("sample");
        Assert.Equal("edited", sample.Address);
        Assert.Equal(3, sample.Count);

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
        File.WriteAllText(file, "{ \"sample\": ");
        var settings = SettingsFile.Open(data.Path);
        Assert.Equal("default", settings.Section<Sample>("sample").Address);
        Assert.NotNull(settings.Problem);
        Assert.Equal("{ \"sample\": ", File.ReadAllText(file));
    }

    [Fact]
    public void A_section_of_the_wrong_shape_reads_as_defaults()
    {
        var settings = SettingsFile.FromJson("{ \"sample\": { \"Count\": \"many\" } }");
        Assert.Equal(3, settings.Section<Sample>("sample").Count);
        Assert.Contains("sample", settings.Problem);
    }
}
