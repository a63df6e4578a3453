/*
 * Turns command line text into a checked LaunchOptions and starts the run with it. The option
 * fields are both the parser's definition and the keys values are read back by, so a ParseResult
 * given to Check must come from the root command that Build made on this same instance. When the
 * parsed command is invoked, its action handles icon writing first, then calls Check, and either
 * prints the refusal and returns BadInput or passes the options to the run callback. Check touches
 * neither the engine nor the window; it compares options with each other and with the scenes,
 * modes and level counts GameEntry reports.
 */
using System.CommandLine;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;

namespace Groundwork.Desktop.App;

/// <summary>The game's command line: the options, their help and the checks that turn them into
/// <see cref="LaunchOptions"/>. Bad input is refused with a message saying what would work.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// The exit code when Check refuses the options, distinct from CrashGuard.Crashed (70), so a
    /// script can tell a mistyped option from a crash.
    /// </summary>
    public const int BadInput = 2;

    /// <summary>Longest run --seconds and --at ask for: a day. More is a typo, not a plan.</summary>
    public const float MaxSeconds = 24 * 60 * 60;

    public readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the saved progress and the log (default: the user's data folder).", HelpName = "DIR" };
    public readonly Option<string?> Scene = new("--scene") { Description = "Open this scene first.", HelpName = "NAME" };
    public readonly Option<string?> Mode = new("--mode") { Description = "Go straight into the gameplay scene of this mode (0-5 or its name, e.g. CITY).", HelpName = "M" };
    /// <summary>
    /// No default is set on the option itself: Check must tell a missing --level, which becomes 0
    /// only when a mode is given, from a typed 0, which is refused without --mode.
    /// </summary>
    public readonly Option<int> Level = new("--level") { Description = "Level index inside --mode, counted from 0 (the first level is 0).", HelpName = "N" };
    public readonly Option<bool> Headless = new("--headless") { Description = "Run the game loop without a window (needs --frames or --seconds)." };
    public readonly Option<int> Frames = new("--frames") { Description = "Stop after this many frames.", HelpName = "N" };
    public readonly Option<float> Seconds = new("--seconds") { Description = "Stop after this many seconds.", HelpName = "S" };
    public readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save a PNG of the window, then quit.", HelpName = "FILE" };
    public readonly Option<bool> SceneOnly = new("--scene-only") { Description = "With --screenshot: draw only the 3D scene, off screen, the window hidden (how the level cards' pictures are taken)." };
    /// <summary>
    /// The default of 1 second is applied at the end of Check, not here, because --at is refused
    /// without --screenshot and a default set here could look like a typed value.
    /// </summary>
    public readonly Option<float> At = new("--at") { Description = "When to take the screenshot, in seconds after the start (default 1).", HelpName = "SECONDS" };
    /// <summary>
    /// The value may be left out, so a bare --autoplay reads as null and Check takes it as "full".
    /// Whether the option was typed at all has to be asked separately.
    /// </summary>
    public readonly Option<string?> Autoplay = new("--autoplay")
    {
        Description = "Let levels that have an autopilot play themselves; \"keyboard\" plays as a person at a keyboard would (keys only, a reaction late).",
        HelpName = "full|keyboard",
        Arity = ArgumentArity.ZeroOrOne,
    };
    public readonly Option<string?> AudioOut = new("--audio-out") { Description = "Record everything the game plays (the whole mix) into this WAV file.", HelpName = "FILE.wav" };
    public readonly Option<bool> UntilResult = new("--until-result") { Description = "With --headless: end the run as soon as the level is won or lost (the log says how)." };
    public readonly Option<string?> Window = new("--window") { Description = "Open the window at this size in pixels (default 1280x720), e.g. 800x600.", HelpName = "WIDTHxHEIGHT" };
    public readonly Option<string?> TraceFile = new("--trace-file") { Description = "With --headless: write the clock and the player's pose every frame to this file, to compare two runs.", HelpName = "FILE" };

    public readonly Option<string?> Replay = new("--replay") { Description = "Play a recorded run (a .gwreplay file, such as a level's best run in the data folder's replays folder) from its level's start.", HelpName = "FILE" };

    public readonly Option<bool> RaceGhost = new("--race-ghost") { Description = "With --mode and --level: race the ghost of the level's best run, kept in the data folder." };

    /// <summary>Hidden: stops the run with an exception once its first scene is open, to check the crash report.</summary>
    public readonly Option<bool> CrashTest = new("--crash-test") { Description = "Crash on purpose once the first scene is open (checks the crash report).", Hidden = true };

    /// <summary>Hidden, for release.sh's maintainers: writes the packages' icon files into DIR and exits.</summary>
    public readonly Option<string?> WriteIcons = new("--write-icons") { Description = "Write the icon files of the release packages into this folder.", HelpName = "DIR", Hidden = true };

    /// <summary>
    /// The run callback gets only options that passed Check, and its return value becomes the exit
    /// code. Refusals and notes about capped values go to the error writer.
    /// </summary>
    public RootCommand Build(Func<LaunchOptions, int> run, TextWriter error)
    {
        // An option has to be in this list to be parsed; a new field that is left out would be
        // rejected as an unknown argument.
        var root = new RootCommand("Groundwork: drive and work construction and snow-clearing vehicles.")
        {
            DataDir, Scene, Mode, Level, Headless, Frames, Seconds, Screenshot, At, SceneOnly, Autoplay, AudioOut, UntilResult, TraceFile, Window, Replay, RaceGhost, CrashTest, WriteIcons,
        };
        // RootCommand brings its own --version option, so only its action is swapped; adding a
        // second one would clash with it.
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new VersionAction();
        // Text that cannot be converted, such as --frames abc, is reported by the library and
        // never reaches this action. Check therefore deals with ranges and combinations, not with
        // number syntax.
        root.SetAction(result =>
        {
            // This comes before Check, so writing icons starts no game and ignores conflicts
            // between the other options.
            if (result.GetValue(WriteIcons) is { } iconFolder)
            {
                foreach (var file in IconFiles.Write(Path.GetFullPath(iconFolder))) result.InvocationConfiguration.Output.WriteLine(file);
                return 0;
            }
            var (options, problem) = Check(result);
            if (options is null)
            {
                error.WriteLine(problem);
                return BadInput;
            }
            if (problem.Length > 0) error.WriteLine(problem); // a note on a value that was capped
            return run(options);
        });
        return root;
    }

    /// <summary>The launch options, or null with a message for the player. With options, the
    /// message (when not empty) says which value was capped.</summary>
    internal (LaunchOptions? Options, string Problem) Check(ParseResult result)
    {
        var sceneNames = GameEntry.Scenes;
        var scene = result.GetValue(Scene);
        var modeText = result.GetValue(Mode);
        // Given keeps "not typed" (null) apart from a typed 0, which GetValue alone would return
        // for both. The comparisons below rely on this: null fails tests such as "is < 0", so
        // absent options pass through them.
        var level = Given(result, Level);
        var headless = result.GetValue(Headless);
        var frames = Given(result, Frames);
        var seconds = Given(result, Seconds);
        var screenshot = result.GetValue(Screenshot);
        var at = Given(result, At);
        var audioOut = result.GetValue(AudioOut);
        var untilResult = result.GetValue(UntilResult);
        var traceFile = result.GetValue(TraceFile);
        var window = result.GetValue(Window);
        var replay = result.GetValue(Replay);

        // The first failed check ends the method, so the player sees one problem at a time and the
        // order of the checks decides which one.
        static (LaunchOptions?, string) Fail(string message) => (null, message);
        if (scene is not null && modeText is not null) return Fail("Give either --scene or --mode, not both.");
        if (scene is not null && !sceneNames.Contains(scene, StringComparer.Ordinal))
            return Fail($"Unknown scene \"{scene}\". Scenes: {string.Join(", ", sceneNames)}.");
        ModeType? mode = null;
        if (modeText is not null)
        {
            if (!GameEntry.TryFindMode(modeText, out var m))
                return Fail($"Unknown mode \"{modeText}\". Modes: {string.Join(", ", GameEntry.Modes.Select(x => $"{(int)x} {x}"))}.");
            mode = m;
        }
        if (level is not null && mode is null) return Fail("--level needs --mode.");
        if (level is < 0) return Fail("--level counts from 0 and cannot be negative.");
        // Levels count from 0, so the count itself is already out of range: with 10 levels, 9
        // passes and 10 is refused. The earlier check has ensured that a level comes with a mode.
        if (level is { } lv && mode is { } lm && lv >= GameEntry.LevelCount(lm))
            return Fail($"--level {lv} is past the last level of {lm}: its levels are 0 to {GameEntry.LevelCount(lm) - 1}.");
        var dataDir = result.GetValue(DataDir);
        // Path.GetFullPath throws on an empty string, so blank names are refused here and in the
        // similar checks below, before the paths are resolved at the end.
        if (dataDir is not null && string.IsNullOrWhiteSpace(dataDir))
            return Fail("--data-dir needs a folder; leave it out to use the user's data folder.");
        if (frames is <= 0) return Fail("--frames must be at least 1.");
        // NaN is not <= 0 and positive infinity passes that test too, hence the separate finite
        // check. It must stay ahead of the cap below, which would otherwise turn infinity into a
        // day.
        if (seconds is <= 0 || (seconds is { } s && !float.IsFinite(s))) return Fail("--seconds must be a positive number.");
        if (frames is not null && seconds is not null) return Fail("Give either --frames or --seconds, not both.");
        // A frame or time limit is required even with --until-result, since a level that is never
        // won or lost would not end the run.
        if (headless && frames is null && seconds is null) return Fail("--headless needs --frames N or --seconds S.");
        if (headless && screenshot is not null) return Fail("--screenshot needs the window; leave out --headless.");
        if (at is not null && screenshot is null) return Fail("--at goes with --screenshot FILE.");
        if (at is < 0 || (at is { } a && !float.IsFinite(a))) return Fail("--at must be zero or more seconds.");
        if (screenshot is not null && string.IsNullOrWhiteSpace(screenshot)) return Fail("--screenshot needs a file name.");
        if (audioOut is not null && string.IsNullOrWhiteSpace(audioOut)) return Fail("--audio-out needs a file name, for example mix.wav.");
        if (audioOut is not null && !audioOut.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return Fail("--audio-out writes a WAV file; give a name ending in .wav.");
        var note = "";
        // Too long a time is cut, not refused: --seconds 100000 runs for 86400. The note is built
        // before the assignment so that it quotes the typed value.
        if (seconds > MaxSeconds) { note = $"--seconds {seconds} is more than a day; the run stops after {MaxSeconds} s."; seconds = MaxSeconds; }
        if (at > MaxSeconds) { note = $"--at {at} is more than a day; the screenshot is taken after {MaxSeconds} s."; at = MaxSeconds; }
        if (untilResult && !headless) return Fail("--until-result goes with --headless.");
        if (traceFile is not null && !headless) return Fail("--trace-file goes with --headless.");
        if (traceFile is not null && string.IsNullOrWhiteSpace(traceFile)) return Fail("--trace-file needs a file name.");
        WindowSize? windowSize = null;
        if (window is not null)
        {
            if (headless) return Fail("--window sizes the window; leave out --headless.");
            if (!WindowSize.TryParse(window, out var size))
                return Fail($"--window {window} is not a size: give WIDTHxHEIGHT from {WindowSize.Smallest} to {WindowSize.Largest}, e.g. 800x600.");
            windowSize = size;
        }
        // GameSession tries the replay before any level or scene. With both refused here, a replay
        // that does not start leaves the run at GameEntry.FirstScene.
        if (replay is not null && (scene is not null || mode is not null)) return Fail("--replay starts at the replay's own level; leave out --scene and --mode.");
        if (replay is not null && string.IsNullOrWhiteSpace(replay)) return Fail("--replay needs a replay file.");
        var raceGhost = result.GetValue(RaceGhost);
        // Presence is read from the result and not from the value, because a bare --autoplay and a
        // missing one both give a null value.
        var autoplay = result.GetResult(Autoplay) is not null;
        var autoplayStyle = result.GetValue(Autoplay) ?? "full";
        if (autoplay && autoplayStyle is not ("full" or "keyboard"))
            return Fail($"--autoplay {autoplayStyle} is not a way to play: give --autoplay, --autoplay full or --autoplay keyboard.");
        // Because --replay refuses --mode, this check also rules out --race-ghost together with
        // --replay.
        if (raceGhost && mode is null) return Fail("--race-ghost needs --mode and --level.");

        // Defaults are filled in only now, after the checks that depend on what was typed. With
        // --mode alone the run opens that mode's scene at level 0; with neither --mode nor --scene
        // it opens GameEntry.FirstScene and Level stays null. Keyboard autoplay sets both Autoplay
        // and KeyboardAutoplay.
        return (new LaunchOptions
        {
            // Resolved now: on macOS the window's start-up moves the working folder into the app bundle.
            DataDirectory = dataDir is null ? null : Path.GetFullPath(dataDir),
            StartScene = scene ?? (mode is { } md ? GameEntry.SceneOf(md) : GameEntry.FirstScene),
            Mode = mode,
            Level = level ?? (mode is null ? null : 0),
            Headless = headless,
            Frames = frames,
            Seconds = seconds,
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            ScreenshotAt = at ?? 1f,
            SceneOnly = result.GetValue(SceneOnly),
            Autoplay = autoplay,
            KeyboardAutoplay = autoplay && autoplayStyle == "keyboard",
            AudioOutPath = audioOut is null ? null : Path.GetFullPath(audioOut),
            UntilResult = untilResult,
            TracePath = traceFile is null ? null : Path.GetFullPath(traceFile),
            WindowSize = windowSize ?? WindowSize.Default,
            ReplayPath = replay is null ? null : Path.GetFullPath(replay),
            RaceGhost = raceGhost,
            CrashTest = result.GetValue(CrashTest),
        }, note);
    }

    /// <summary>The option's value when it was on the command line, else null.</summary>
    private static T? Given<T>(ParseResult result, Option<T> option) where T : struct =>
        result.GetResult(option) is null ? null : result.GetValue(option);
}
