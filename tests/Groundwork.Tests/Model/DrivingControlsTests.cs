/*
 * Checks what SetMobileController stores in GlobalScripts.DriveSetting and which schemes it
 * announces. The event and the settings are static and outlive a test, so the constructor
 * subscribes and Dispose unsubscribes around each case.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Model;

public sealed class DrivingControlsTests : IDisposable
{
    private readonly List<int> selected = [];
    private readonly Engine engine = new(new BuildSettings());

    public DrivingControlsTests()
    {
        DrivingControls.SchemeSelected += selected.Add;
    }

    public void Dispose()
    {
        DrivingControls.SchemeSelected -= selected.Add;
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, 2, 2, new[] { 2 })]
    [InlineData(true, 3, 3, new[] { 3 })]
    [InlineData(true, 0, 0, new[] { 0, 0 })]
    [InlineData(true, 5, 5, new int[0])]
    [InlineData(false, 2, 1, new int[0])]
    [InlineData(false, 0, 1, new[] { 0 })]
    public void TheChoiceCountsOnlyWhileDriving(bool driving, int choice, int driveSetting, int[] schemes)
    {
        // No row chooses 1, so a setting still at 1 means the choice was not stored. Choice 0 is
        // announced even when not driving, and twice when driving.
        GlobalScripts.DriveSetting = 1;
        GlobalScripts.OnRCC = driving;

        DrivingControls.SetMobileController(choice);

        Assert.Equal(driveSetting, GlobalScripts.DriveSetting);
        Assert.Equal(schemes, selected);
    }
}
