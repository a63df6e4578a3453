/*
 * Holds the story mode's levels as hand-written tables and answers lookups by level number.
 * Mission texts and time limits are read by position, so slot 4 belongs to level 4, while machine
 * jobs carry their own level number and are searched for. Levels 4, 5, 8 and 9 are forklift jobs
 * whose text and limit are copied from StoryForkLevels when this class initialises; the other six
 * have a machine entry here. A level counts as built when either source knows it. Cut-scene shots
 * follow camera index, not level number.
 */
using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Vehicles;

namespace Groundwork.Game.Content.Levels;

/// <summary>The story mode's level content in the snowy valley: mission texts, time limits, the
/// loader and snow-roller jobs and the shots of the intro cut-scenes.</summary>
public static class StoryLevels
{
    /// <summary>
    /// Missions and TimeLimits each hold this many entries, for levels 0 to 9. Nothing ties the
    /// number to them, so adding a level means changing all three by hand.
    /// </summary>
    public const int LevelCount = 10;

    /// <summary>What the failure panel advises in the valley.</summary>
    public const string FailureHint = "Keep clear of the houses, finish the job and watch the clock.";

    /// <summary>
    /// The position is the level number, so the order must not change. The forklift texts are read
    /// once, during this class's static initialisation; a missing entry in StoryForkLevels would
    /// make that initialisation fail and take every member that needs it down too.
    /// </summary>
    public static readonly string[] Missions =
    [
        /* 0 */ "Snow has buried the village road. Lower the blade (G) and push the three snow blocks off the road into the green zone on the square.",
        /* 1 */ "The work site needs its gravel bank cut back: lower the blade (G) into the gravel and drive slowly over all four flags.",
        /* 2 */ "Bring the snow roller down through the village to the car park by the church. Mind the coins on the way.",
        /* 3 */ "Clear the village square: roll the drum over every orange flag, three lanes up and down.",
        /* 4 */ StoryForkLevels.Levels[4].Mission,
        /* 5 */ StoryForkLevels.Levels[5].Mission,
        /* 6 */ "The bakery needs its snow box at the work site: lift the blade (T), carry the box there, lower it (G) in the green zone and back away (S).",
        /* 7 */ "A long day at the site: scrape both rows of flags off the gravel bank with the blade (G). Turn round at the end of the first row.",
        /* 8 */ StoryForkLevels.Levels[8].Mission,
        /* 9 */ StoryForkLevels.Levels[9].Mission,
    ];

    /// <summary>
    /// Runs parallel to Missions: the first four values are levels 0 to 3, then two forklift
    /// limits, then 70 for level 6 and 120 for level 7, then the last two forklift limits.
    /// Inserting a value shifts the limit of each level after it.
    /// </summary>
    public static readonly int[] TimeLimits =
    [
        30, 30, 70, 120, StoryForkLevels.Levels[4].TimeLimit, StoryForkLevels.Levels[5].TimeLimit, 70, 120,
        StoryForkLevels.Levels[8].TimeLimit, StoryForkLevels.Levels[9].TimeLimit,
    ];

    /// <summary>
    /// Pairs the lift axis with full negative input. These three pairs must stay above Machines:
    /// static initialisers run in textual order, so plans built earlier would receive a null axis
    /// name and zero input.
    /// </summary>
    private static readonly (string, float) ArmDown = (LoaderControlsHandler.LiftAxis, -1f);
    /// <summary>
    /// Same axis with the opposite sign. Level 6 uses it before driving off with the box, and level
    /// 7 to raise the blade between its two rows of flags.
    /// </summary>
    private static readonly (string, float) ArmUp = (LoaderControlsHandler.LiftAxis, 1f);
    /// <summary>
    /// Works the tilt axis, not the lift. Only level 0's plan uses it, straight after lowering the
    /// arm and before driving at the snow blocks.
    /// </summary>
    private static readonly (string, float) RackBack = (LoaderControlsHandler.TiltAxis, 1f);

    /// <summary>
    /// Positions in this array are not level numbers: index 4 holds level 6 and index 5 holds level
    /// 7, so look entries up through MachineFor. Ground spots are (x, z) pairs, whereas plan steps
    /// spell out (x, 0, z). Plan steps depend on their order and on the spots above them. In level
    /// 1 the loader drives to z -42, lowers the blade short of the first spot at -38, then runs to
    /// -23, past the last at -26. Move a spot and its plan must move too.
    /// </summary>
    public static readonly MachineLevel[] Machines =
    [
        new(0, new(0, 14), 0)
        {
            Cargo = [new(-0.95f, 24), new(0, 24.6f), new(0.95f, 24)],
            Drop = new(new(0, 38), new(4.5f, 3.5f)),
            Required = 3,
            Plan =
            [
                AutopilotStep.Stand(0.6f, ArmDown), AutopilotStep.Stand(0.35f, RackBack),
                AutopilotStep.Drive(new(0, 0, 35), 5, 0.8f), AutopilotStep.Back(2.5f, 4),
            ],
        },
        new(1, new(60, -52), 0)
        {
            Ground = new(new(48, -46), 24, 0.3f, Snow: false),
            DigSpots = [new(60, -38), new(60, -34), new(60, -30), new(60, -26)],
            Plan =
            [
                AutopilotStep.Drive(new(60, 0, -42), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(60, 0, -23), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
        new(2, new(-30, -20), 0)
        {
            Course = new(2, [new(-30, -20), new(-30, 20), new(-14, 30), new(-14, 70), new(20, 96)], 12),
            Coins = [new(-30, 5), new(-14, 50), new(5, 85)],
            Cruise = 16, Corner = 9,
        },
        new(3, new(-12, 22), 0)
        {
            Ground = new(new(-18, 30), 36, 0.35f, Snow: true),
            DigSpots =
            [
                new(-12, 38), new(-12, 50), new(-12, 60),
                new(0, 60), new(0, 50), new(0, 38),
                new(12, 38), new(12, 50), new(12, 60),
            ],
            DigDepth = 0.2f,
            Plan =
            [
                AutopilotStep.Drive(new(-12, 0, 70), 7, 3), AutopilotStep.Drive(new(-6, 0, 80), 6, 4),
                AutopilotStep.Drive(new(5, 0, 75), 6, 4), AutopilotStep.Drive(new(0, 0, 62), 6, 3),
                AutopilotStep.Drive(new(0, 0, 30), 7, 3), AutopilotStep.Drive(new(6, 0, 20), 6, 4),
                AutopilotStep.Drive(new(15, 0, 25), 6, 4), AutopilotStep.Drive(new(12, 0, 38), 6, 3),
                AutopilotStep.Drive(new(12, 0, 68), 7, 1.5f), AutopilotStep.Stand(2),
            ],
        },
        new(6, new(-20, 70), 180)
        {
            SnowBox = true,
            Coins = [new(-20, 50), new(-5, 20), new(30, -10)],
            Drop = new(new(44, -22), new(3, 3), 135),
            Plan =
            [
                AutopilotStep.Stand(1.2f, ArmUp), AutopilotStep.Drive(new(-20, 0, 45), 12, 3), AutopilotStep.Drive(new(-5, 0, 18), 12, 3),
                AutopilotStep.Drive(new(30, 0, -10), 12, 3), AutopilotStep.Drive(new(44, 0, -22), 6, 3.7f),
                AutopilotStep.Stand(1.2f, ArmDown), AutopilotStep.Back(2, 4),
            ],
        },
        new(7, new(-78, -60), 0)
        {
            Ground = new(new(-86, -52), 28, 0.3f, Snow: false),
            DigSpots = [new(-78, -44), new(-78, -38), new(-78, -32), new(-66, -36), new(-66, -41), new(-66, -46)],
            Plan =
            [
                AutopilotStep.Drive(new(-78, 0, -48), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(-78, 0, -28), 4, 0.8f), AutopilotStep.Stand(2.5f, ArmUp),
                AutopilotStep.Drive(new(-78, 0, -16), 6, 3), AutopilotStep.Drive(new(-72, 0, -8), 5, 4),
                AutopilotStep.Drive(new(-62, 0, -12), 5, 4), AutopilotStep.Drive(new(-66, 0, -22), 5, 2), AutopilotStep.Drive(new(-66, 0, -28), 4, 0.8f),
                AutopilotStep.Stand(2.0f, ArmDown), AutopilotStep.Drive(new(-66, 0, -46), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
    ];

    /// <summary>The intro shots by cut-scene camera index: where the camera flies while the level's
    /// vehicle waits, ending behind it for the hand-over.</summary>
    public static readonly (Vector3[] Positions, Vector3[] LookAts)[] CutScenes =
    [
        /* 0 */ ([new(-90, 45, -70), new(-40, 28, 10), new(30, 16, 40), new(14, 7, 22), new(0, 5, 5)],
                 [new(0, 0, 60), new(0, 2, 60), new(0, 2, 50), new(0, 1, 26), new(0, 1.5f, 20)]),
        /* 1 */ ([new(80, 40, 120), new(20, 22, 100), new(-40, 14, 40), new(-36, 8, -6), new(-30, 6, -30)],
                 [new(0, 0, 60), new(-14, 0, 60), new(-30, 0, 10), new(-30, 1, -20), new(-30, 1.5f, -14)]),
        /* 2 */ ([new(60, 40, -80), new(20, 25, -30), new(-20, 14, 10), new(-14, 7, 14), new(-8, 4.5f, 17.5f)],
                 [new(0, 0, 40), new(0, 0, 40), new(-8, 0, 34), new(-8, 1, 30), new(-8, 1.5f, 30)]),
        /* 3 */ ([new(60, 35, -60), new(40, 20, -10), new(0, 14, 40), new(-27, 4.5f, 60), new(-16, 3.2f, 62.5f)],
                 [new(44, 0, -22), new(20, 0, 10), new(-20, 0, 60), new(-20, 1.5f, 69), new(-20, 1.6f, 67)]),
        /* 4 */ ([new(-60, 45, 60), new(0, 25, 20), new(60, 14, -5), new(42, 6, -34), new(24, 4.5f, -24.6f)],
                 [new(30, 0, -20), new(50, 0, -20), new(64, 1, -23), new(40, 1, -24), new(36, 1.5f, -24.6f)]),
    ];

    /// <summary>
    /// Scans by the Level each entry carries and returns the first match, so a duplicated number
    /// would hide the later entry. The result is null for the forklift levels and for numbers
    /// outside the table: 6 finds the snow-box job, 4 finds nothing.
    /// </summary>
    public static MachineLevel? MachineFor(int level) => Array.Find(Machines, m => m.Level == level);

    /// <summary>Whether the level has its machine or forklift job written out.</summary>
    public static bool IsBuilt(int level) => MachineFor(level) is not null || StoryForkLevels.For(level) is not null;

    /// <summary>
    /// A null from MachineFor passes straight through, so callers must handle a level without a
    /// course. Level 2's entry is the only one that sets Course; its first corner (-30, -20)
    /// repeats the machine's starting place, so the two must be moved together.
    /// </summary>
    public static DriveCourse? CourseFor(int level) => MachineFor(level)?.Course;
}
