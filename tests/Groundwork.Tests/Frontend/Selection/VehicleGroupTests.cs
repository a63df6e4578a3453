/*
 * Compares two tables level by level: the vehicle group the selection panel shows, and the
 * player's vehicle in the level's set-up, translated to a group number by GroupOf.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>The vehicle panel names the machine each level hands the player, as its set-up does.</summary>
public sealed class VehicleGroupTests
{
    /// <summary>
    /// The arms are tried in order, so the tunnel exception must stay first; further down, its
    /// truck would give group 1 instead of 11. A vehicle without an arm gives -1.
    /// </summary>
    private static int GroupOf(LevelSetup setup, ModeType mode) => setup.Player switch
    {
        // The tunnel's charge level hands the truck but is played on foot.
        _ when mode == ModeType.TUNNEL_CONSTRUCTION && setup.Mode == ControlMode.Unchanged => 11,
        SetupVehicle.Excavator => 2,
        SetupVehicle.truck => 1,
        SetupVehicle.Loader or SetupVehicle.loader6 or SetupVehicle.loader1 => 0,
        SetupVehicle.dumper or SetupVehicle.dumper1 => 4,
        SetupVehicle.cutter => 3,
        SetupVehicle.forkLifter => 5,
        SetupVehicle.snowRoller => 7,
        SetupVehicle.digger => 6,
        SetupVehicle.fireBrigade => 10,
        _ => -1,
    };

    [Theory]
    [InlineData(ModeType.OFF_ROAD)]
    [InlineData(ModeType.CITY)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION)]
    [InlineData(ModeType.STORY)]
    public void Every_level_shows_the_machine_it_hands_the_player(ModeType mode)
    {
        // Mismatches are collected and reported together, so one run names every wrong level of
        // the mode.
        var wrong = new List<string>();
        for (var level = 0; level < ModeProgressKeys.For(mode).LevelsOffered; level++)
        {
            // A level without a set-up has nothing to compare and is passed over.
            if (LevelSetupTable.For(mode, level) is not { } setup)
            {
                continue;
            }

            var shown = VehicleGroups.For((int)mode, level);
            var handed = GroupOf(setup, mode);
            if (shown != handed)
            {
                wrong.Add($"level {level + 1}: shows group {shown}, hands {setup.Player} (group {handed})");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
