using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>A machine's first level names its keys beside its on-screen controls, in the bindings in
/// use and for the device touched last, until each one has been used once with that machine.</summary>
public sealed class KeyCapHintsTests
{
    [Fact]
    public void Each_control_names_its_key_until_it_is_used_once_and_stays_learnt()
    {
        using var game = new GameTestHost();
        Start(game);
        Assert.Equal(["A", "D", "S", "W"], Shown(game));

        game.Host.HoldKey(Key.W).Seconds(0.3f).ReleaseKey(Key.W).Seconds(0.1f);
        Assert.Equal(["A", "D", "S"], Shown(game));

        // The next run of the same machine knows W already.
        Start(game);
        Assert.Equal(["A", "D", "S"], Shown(game));
    }

    [Fact]
    public void The_caps_follow_the_players_bindings_and_the_device_touched_last()
    {
        using var game = new GameTestHost();
        Start(game);
        ControlBindings.Current(game.Host.Engine).Axis(ControlActions.Steer).SetKey(KeySlot.Negative, Key.J);
        game.Host.Seconds(0.1f);
        Assert.Contains("J", Shown(game));

        game.Host.Engine.Input.GamepadConnected = true;
        game.Host.Engine.Input.SetGamepadAxis(GamepadAxis.LeftY, -1);
        game.Host.Seconds(0.3f);
        game.Host.Engine.Input.SetGamepadAxis(GamepadAxis.LeftY, 0);
        game.Host.Seconds(0.1f);
        Assert.All(Shown(game), caption => Assert.Equal("L stick", caption));
    }

    [Fact]
    public void The_forklift_names_its_fork_keys_too()
    {
        using var game = new GameTestHost();
        Start(game, ModeType.FOLK_LIFTER, 1);

        var shown = Shown(game);
        Assert.Contains("I", shown);
        Assert.Contains("K", shown);
    }

    private static void Start(GameTestHost game, ModeType mode = ModeType.OFF_ROAD, int level = 0)
    {
        game.Enter(mode, level);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 60));
        // The driving controls come up a moment after START.
        game.Host.Press("Start Button").Seconds(2f);
    }

    private static string[] Shown(GameTestHost game) =>
        [.. game.Host.Engine.FindObjectOfType<KeyCapHints>()!.caps.Where(c => c.Shown.ActiveInHierarchy).Select(c => c.Label.Value).Order(StringComparer.Ordinal)];
}
