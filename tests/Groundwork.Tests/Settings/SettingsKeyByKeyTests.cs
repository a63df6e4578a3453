/*
 * Feeds the settings reader JSON with bad values, doubled keys and unknown keys, then checks what
 * is read, logged and written back. The rows for bad values go through Read, which loads the
 * section and turns it into JSON, and At, which follows a dotted path in it, so one theory serves
 * sections of different types. The tests on disk open a temporary folder, change a section object,
 * hand it to Store and parse the resulting file. Changing the object alone is not relied on to
 * write anything.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Settings;
using Groundwork.Tests.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Settings;

/// <summary>The settings file is read key by key: one value that cannot be read, or a section written
/// twice, costs only itself; writing back keeps what the game did not understand.</summary>
public sealed class SettingsKeyByKeyTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// The file that SettingsFile.Open uses for this folder, so a test can plant it, read it or put
    /// an obstacle in its place.
    /// </summary>
    private string FilePath => data.File(SettingsFile.FileName);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Controls have their own loader, the other sections the generic one. A name that is neither
    /// controls nor graphics is read as audio, so rows for a further section need an arm here.
    /// </summary>
    private static JsonNode Read(SettingsFile settings, string section) => section switch
    {
        ControlSettings.SectionName => JsonSerializer.SerializeToNode(ControlSettings.Load(settings))!,
        GraphicsSettings.SectionName => JsonSerializer.SerializeToNode(settings.Section<GraphicsSettings>(section))!,
        _ => JsonSerializer.SerializeToNode(settings.Section<AudioSettings>(section))!,
    };

    /// <summary>
    /// Takes one step for each part of the path. A missing key gives null, and the null is carried
    /// through the remaining steps instead of throwing.
    /// </summary>
    private static JsonNode? At(JsonNode node, string path) => path.Split('.').Aggregate<string, JsonNode?>(node, (n, key) => n?[key]);

    /// <summary>
    /// Expected values are JSON text, so strings keep their quotes and numbers have none. The
    /// warned key puts an entry's name in brackets, while the paths into the read section use dots
    /// throughout.
    /// </summary>
    public static TheoryData<string, string, string, string, string> OneBadValue => new()
    {
        // file, the key warned about, where it fell back to, a key beside it and its value as read
        { """{ "controls": { "Axes": { "Horizontal": { "Negative": "NotAKey", "Positive": "N" } } } }""", "controls.Axes[Horizontal].Negative", "Axes.Horizontal.Negative=\"A\"", "Axes.Horizontal.Positive", "\"N\"" },
        { """{ "controls": { "Buttons": { "Brake": { "Key": "B", "Toggle": "yes" } } } }""", "controls.Buttons[Brake].Toggle", "Buttons.Brake.Toggle=false", "Buttons.Brake.Key", "\"B\"" },
        { """{ "graphics": { "Shadows": "Ultra", "DrawDistance": 300, "FrameCap": 30 } }""", "graphics.Shadows", "Shadows=\"Medium\"", "DrawDistance", "300" },
        { """{ "graphics": { "AntiAliasing": 7.5, "FrameCap": 30 } }""", "graphics.AntiAliasing", "AntiAliasing=\"Auto\"", "FrameCap", "30" },
        { """{ "audio": { "MusicVolume": "loud", "EffectsVolume": 0.25 } }""", "audio.MusicVolume", "MusicVolume=0.8", "EffectsVolume", "0.25" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void A_value_that_cannot_be_read_falls_back_alone_with_one_warning_naming_it(string file, string warned, string fallback, string kept, string keptValue)
    {
        // The text before the first dot names the section: "controls.Axes[Horizontal].Negative"
        // gives "controls".
        var section = warned.Split('.')[0];
        using var log = Log.Capture();

        var read = Read(SettingsFile.FromJson(file), section);

        // The path stands before the equals sign and the JSON value after it. Only the first two
        // pieces are used, so neither may contain another equals sign.
        var (fallbackPath, fallbackValue) = (fallback.Split('=')[0], fallback.Split('=')[1]);
        Assert.Equal(fallbackValue, At(read, fallbackPath)!.ToJsonString());
        Assert.Equal(keptValue, At(read, kept)!.ToJsonString());
        // One warning must name the bad key, and the next check rules out further warnings or
        // errors about anything else.
        Assert.Equal(1, log.Count($"{warned} = ", LogLevel.Warning));
        Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Writing_a_change_back_keeps_unknown_keys_and_values_that_could_not_be_read()
    {
        // Three sorts of content are mixed: values that cannot be read (Ultra, NotAKey), keys the
        // game does not know (Bloom, Note) and plain good values (300, L).
        File.WriteAllText(FilePath, """
            { "graphics": { "Shadows": "Ultra", "DrawDistance": 300, "Bloom": "on" },
              "controls": { "Axes": { "Horizontal": { "Negative": "NotAKey", "Positive": "L" } }, "Note": "mine" } }
            """);
        var settings = SettingsFile.Open(data.Path);
        var graphics = settings.Section<GraphicsSettings>(GraphicsSettings.SectionName);
        var controls = ControlSettings.Load(settings);

        // Shadows already holds its fallback in this object, so a plain write of the whole section
        // would replace "Ultra" in the file. Only DrawDistance may change there.
        graphics.DrawDistance = 500;
        settings.Store(GraphicsSettings.SectionName, graphics);
        // The steering axis is the one the file calls Horizontal. Its Positive goes from L to K
        // while the unreadable Negative beside it has to survive.
        controls.Axes[ControlActions.Steer].Positive = Key.K;
        settings.Store(ControlSettings.SectionName, controls);

        var file = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal(("Ultra", 500f, "on"), ((string)file["graphics"]!["Shadows"]!, (float)file["graphics"]!["DrawDistance"]!, (string)file["graphics"]!["Bloom"]!));
        var steer = file["controls"]!["Axes"]!["Horizontal"]!;
        Assert.Equal(("NotAKey", "K"), ((string)steer["Negative"]!, (string)steer["Positive"]!));
        Assert.Equal("mine", (string)file["controls"]!["Note"]!);
        // The bindings the file did not name are written as the game uses them.
        Assert.NotNull(file["controls"]!["Buttons"]!["Brake"]);
    }

    /// <summary>
    /// The repeat is at section level in the first row and at key level in the second; the warning
    /// gives the full path of whichever was doubled.
    /// </summary>
    public static TheoryData<string, float, string> WrittenTwice => new()
    {
        { """{ "audio": { "MusicVolume": 0.2 }, "audio": { "MusicVolume": 0.4 } }""", 0.4f, "'audio' is written twice" },
        { """{ "audio": { "MusicVolume": 0.2, "MusicVolume": 0.3 } }""", 0.3f, "'audio.MusicVolume' is written twice" },
    };

    [Theory]
    [MemberData(nameof(WrittenTwice))]
    public void A_key_written_twice_starts_the_game_with_the_last_one_and_a_warning(string text, float volume, string warning)
    {
        File.WriteAllText(FilePath, text);
        // Capturing starts before the file is opened, so a warning counts whether it comes from
        // opening or from reading the section.
        using var log = Log.Capture();

        var settings = SettingsFile.Open(data.Path);

        Assert.Equal(volume, settings.Section<AudioSettings>(AudioSettings.SectionName).MusicVolume);
        Assert.Equal(1, log.Count(warning, LogLevel.Warning));
    }

    [Fact]
    public void A_failed_write_does_not_stop_the_later_ones()
    {
        var settings = SettingsFile.Open(data.Path);
        var audio = settings.Section<AudioSettings>(AudioSettings.SectionName);
        // A folder where the file should be: the rename over it fails.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        audio.MusicVolume = 0.3f;
        settings.Store(AudioSettings.SectionName, audio);
        // The failed write shows in Problem; Store itself returns without throwing.
        Assert.Contains("could not be written", settings.Problem, StringComparison.Ordinal);

        Directory.Delete(FilePath);
        // The same settings object is used again after the obstacle is gone. The file must then
        // hold 0.6, and neither attempt may leave a temporary file behind.
        audio.MusicVolume = 0.6f;
        settings.Store(AudioSettings.SectionName, audio);

        Assert.Equal(0.6f, (float)JsonNode.Parse(File.ReadAllText(FilePath))!["audio"]!["MusicVolume"]!);
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
    }

    [Fact]
    public void A_start_sweeps_old_temporary_files_and_leaves_a_fresh_one()
    {
        var old = FilePath + ".00000000000000000000000000000001.tmp";
        var fresh = FilePath + ".00000000000000000000000000000002.tmp";
        File.WriteAllText(old, "{");
        // Both names have the same form, so age is what tells the two files apart: this one is set
        // back an hour, the other was written just now.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "{");

        SettingsFile.Open(data.Path);

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh)); // another game's write in progress
    }
}
