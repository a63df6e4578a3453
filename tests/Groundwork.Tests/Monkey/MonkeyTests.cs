/*
 * Drives the random player through the scenes outside gameplay and through a seeded sample of
 * levels, failing on the first fault it reports. Each case builds its own game host, enters its
 * scene or level, and hands the monkey the same Enter function, so play can resume after leaving
 * or quitting. Length and seed come from the environment, and the seed decides both which levels
 * are sampled and what the monkey does.
 */
using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Device;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Monkey;

/// <summary>Random play across every scene and a sample of levels. MONKEY_SECONDS (seconds per
/// case, 20 by default) and MONKEY_SEED make the long run the README describes.</summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// An unset or unreadable variable gives 20. Parsing is culture-invariant, so "2.5" means the
    /// same on every machine.
    /// </summary>
    private static float Seconds => float.TryParse(Environment.GetEnvironmentVariable("MONKEY_SECONDS"), CultureInfo.InvariantCulture, out var s) ? s : 20f;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), CultureInfo.InvariantCulture, out var s) ? s : 1;

    /// <summary>
    /// Scenes from the first gameplay index onward are left out here; levels are played by the
    /// other theory.
    /// </summary>
    public static TheoryData<string> Scenes => [.. GameEntry.Scenes.Where(s => !SceneTable.BuildOrder.Skip(SceneTable.FirstGameplayIndex).Contains(s))];

    // Two levels of every mode, the forklift level that once wedged the truck and the last one: no
    // level twice, so every case plays a level of its own.
    public static TheoryData<int, int> Levels
    {
        get
        {
            // A fresh generator from the same seed makes repeated reads of this property give the
            // same rows, which a theory needs to find its cases again.
            var random = new Random(Seed);
            var picked = new List<(int Mode, int Level)> { ((int)ModeType.FOLK_LIFTER, 4), ((int)ModeType.FOLK_LIFTER, 28) };
            foreach (var mode in GameEntry.Modes)
            {
                var count = GameEntry.LevelCount(mode);
                // A duplicate draw is retried without counting. The second condition ends the loop
                // once all of a mode's levels are picked, which would otherwise retry forever.
                for (var added = 0; added < 2 && picked.Count(p => p.Mode == (int)mode) < count;)
                {
                    var level = ((int)mode, random.Next(count));
                    if (picked.Contains(level)) continue;
                    picked.Add(level);
                    added++;
                }
            }

            var data = new TheoryData<int, int>();
            foreach (var (mode, level) in picked) data.Add(mode, level);
            return data;
        }
    }

    [Fact]
    public void The_sampled_levels_are_all_different()
    {
        var levels = Levels.Select(row => ((int)row[0], (int)row[1])).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
        // Two fixed forklift levels plus two per mode; this holds while each mode has two unpicked
        // levels to give.
        Assert.Equal(2 + 2 * GameEntry.Modes.Count, levels.Count);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_in_a_scene_meets_no_fault(string scene)
    {
        using var game = new GameTestHost();
        void Enter() => GameEntry.StartAtScene(game.Host.Engine, scene);
        Enter();
        var monkey = new Monkey(game.Host, Seed + scene.Length, Enter, scene);
        Assert.Null(monkey.Play(Seconds));
        // Guards against a run that ends early without a fault: at 20 seconds, the frames played
        // must cover 20 divided by the frame time.
        Assert.True(monkey.FramesPlayed >= (int)(Seconds / game.Host.FrameTime), $"{monkey.FramesPlayed} frames played of {Seconds} s");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_in_a_level_meets_no_fault(int mode, int level)
    {
        using var game = new GameTestHost();
        Progression.ClampUnlock((ModeType)mode);
        void Enter() => GameEntry.StartLevel(game.Host.Engine, (ModeType)mode, level);
        Enter();
        // Mode and level are mixed into the seed so that cases play differently. Enter has to run
        // first, because the active scene read here becomes the home the monkey returns to.
        var monkey = new Monkey(game.Host, Seed * 31 + mode * 100 + level, Enter, game.Host.ActiveScene);
        Assert.Null(monkey.Play(Seconds));
        Assert.True(monkey.FramesPlayed >= (int)(Seconds / game.Host.FrameTime), $"{monkey.FramesPlayed} frames played of {Seconds} s");
    }
}
