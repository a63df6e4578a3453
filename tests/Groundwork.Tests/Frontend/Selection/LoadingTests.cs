/*
 * Follows a level choice through the vehicle panel and the loading bar into a gameplay scene. The
 * tests start from a shared helper that reaches the vehicle panel of the forklift mode, except the
 * keyboard test, which gets there with Enter. Pressing Basic or Pro stores isPro and starts the
 * bar, and the scene is then picked from the stored mode.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>From the vehicle choice through the loading bar into the mode's gameplay scene.</summary>
public sealed class LoadingTests
{
    /// <summary>
    /// Stores 28 open levels so that any forklift index from 0 to 27 passes the lock check in
    /// PressLevel. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static SelectionRig ChooseForkliftLevel(int level = 0)
    {
        var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        rig.PressLevel(level);
        return rig;
    }

    [Fact]
    public void The_bar_fills_at_a_tenth_a_second_and_the_level_opens_only_when_it_is_full()
    {
        using var rig = ChooseForkliftLevel(12);
        rig.Host.Press("Basic Button");

        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.isPro));
        Assert.True(rig.Shown("Loading"));
        Assert.False(rig.Shown("Top Bar"));
        Assert.False(rig.Shown("Vehicle Content"));
        Assert.False(rig.Shown("Showroom"));
        Assert.Empty(rig.ActiveVehicleSets());
        var bar = rig.Host.Find("Loading Bar")!.GetComponent<ProgressBar>()!;
        Assert.Equal("<size=35>0%</size>", rig.Host.LabelText("Loading Text"));

        // The load itself is ready long before the bar is; the screen waits for the bar.
        rig.Host.Seconds(5);
        // Five seconds at a tenth a second give 0.5, compared to one decimal so that a frame more
        // or less does not matter.
        Assert.Equal(0.5f, bar.Value, 1);
        Assert.Equal("<size=35>50%</size>", rig.Host.LabelText("Loading Text"));
        // This makes 9.6 seconds in all, so the bar stands near 0.96 and the scene must not have
        // changed yet.
        rig.Host.Seconds(4.6f);
        Assert.Equal(SceneTable.Selection, rig.Host.ActiveScene);
        Assert.True(bar.Value < 1);

        Assert.True(rig.Host.RunUntil(() => rig.Host.ActiveScene != SceneTable.Selection, 2));
        Assert.Equal(SceneTable.Lifter, rig.Host.ActiveScene);
        Assert.Equal(12, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void The_pro_button_stores_the_pro_variant()
    {
        using var rig = ChooseForkliftLevel();
        Assert.Equal("Select", rig.Host.Find("Pro Button")!.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        rig.Host.Press("Pro Button");

        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.isPro));
        Assert.True(rig.Shown("Loading"));
        Assert.False(rig.Shown("Top Bar"));
    }

    /// <summary>
    /// The stored mode is overwritten after the forklift level was picked, so the scene can only
    /// follow the preference, not the card pressed. Values 9 and -1 match no mode and fall back to
    /// off-road, while 5 is road construction.
    /// </summary>
    [Theory]
    [InlineData(9, SceneTable.OffRoad)]
    [InlineData(-1, SceneTable.OffRoad)]
    [InlineData(5, SceneTable.Road)]
    public void The_stored_mode_picks_the_scene_and_an_unknown_one_plays_off_road(int storedMode, string scene)
    {
        using var rig = ChooseForkliftLevel();
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, storedMode);
        rig.Host.Press("Basic Button");

        Assert.True(rig.Host.RunUntil(() => rig.Host.ActiveScene != SceneTable.Selection, 12));
        Assert.Equal(scene, rig.Host.ActiveScene);
    }

    [Fact]
    public void The_levels_button_steps_back_from_the_vehicles_to_the_list()
    {
        using var rig = ChooseForkliftLevel(2);
        // Forklift index 2 brings up vehicle set 9 and index 4 brings up set 5, so the second
        // choice also shows that the first set does not linger.
        Assert.Equal([9], rig.ActiveVehicleSets());
        rig.Host.Press("Levels Button");

        Assert.True(rig.Shown("Level Selection"));
        Assert.False(rig.Shown("Vehicle Selection"));
        Assert.Empty(rig.ActiveVehicleSets());
        Assert.True(rig.Shown("Showroom Truck"));
        rig.PressLevel(4);
        Assert.Equal([5], rig.ActiveVehicleSets());

        // The chosen vehicle stands on the platform in place of the truck.
        Assert.True(rig.Shown("Showroom FORKLIFT"));
        Assert.False(rig.Shown("Showroom YARD FORKLIFT"));
        Assert.False(rig.Shown("Showroom Truck"));
    }

    [Fact]
    public void Enter_opens_the_last_mode_plays_the_highlighted_level_and_the_basic_vehicle()
    {
        // Default level 6 lies within the nine open levels, so the second Enter can start it. Each
        // Enter moves on by one panel.
        using var rig = new SelectionRig().Open(("ModeSelection", 4), ("LevelToUnlockLifter", 9), ("DefaulLevelToPlayLifter", 6));
        rig.Host.TapKey(Platform.Input.Key.Enter);
        Assert.True(rig.Shown("Level Selection"));

        rig.Host.TapKey(Platform.Input.Key.Enter);
        Assert.True(rig.Shown("Vehicle Selection"));
        Assert.Equal(6, GlobalScripts.CurrLevelIndex);

        rig.Host.TapKey(Platform.Input.Key.Enter);
        Assert.True(rig.Shown("Loading"));
        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.isPro));
    }
}
