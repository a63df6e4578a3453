/*
 * Enters an excavator level in off-road mode, presses Q, and looks objects up by name to see which
 * controls are showing. The theory runs once with the work-mode button bound as a toggle and once
 * as a held key. The host is kept in a field so that Dispose can release it after each case, even
 * when an assertion fails.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>The work-mode key presses the tipper and drive buttons, held or toggled as the player chose.</summary>
public sealed class WorkModeKeyTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    private bool Shown(string name) => game!.Host.Find(name) is not null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_work_mode_key_opens_the_tipper_and_goes_back_to_driving(bool toggle)
    {
        game = ExcavatorSite.Enter(ModeType.OFF_ROAD, 23);
        var host = game.Host;
        ExcavatorSite.Start(game);
        ControlBindings.Current(host.Engine).Button(ControlActions.WorkMode).Toggle = toggle;
        Assert.True(Shown("Tip Button"));

        // A toggle flips on one tap, while a held binding lasts only as long as the key is down,
        // so Q stays pressed until the second half releases it.
        if (toggle) host.TapKey(Key.Q).Frames(1);
        else host.HoldKey(Key.Q).Frames(2);
        Assert.True(Shown("Tipper Controls"));
        Assert.True(Shown("Drive Button"));

        if (toggle) host.TapKey(Key.Q).Frames(1);
        else host.ReleaseKey(Key.Q).Frames(2);
        Assert.False(Shown("Tipper Controls"));
        Assert.True(Shown("Driving Controls"));
    }
}
