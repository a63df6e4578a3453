/*
 * Plays one visit from the main menu to a gameplay scene by pressing named buttons and stepping
 * the headless host, then reads the result from the active scene, the stored preferences and
 * GlobalScripts. A second test opens the selection screen directly and leaves it by the Back
 * button, from either panel it can open on.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>The selection screen between the main menu and a level, as a player goes through it.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void From_the_main_menu_through_the_modes_and_a_pro_vehicle_into_the_road_level()
    {
        using var rig = new SelectionRig();
        // With isNext at 1 the selection screen opens on a level list, so meeting the mode cards
        // below shows that Play does not carry the old value along.
        PlayerPrefs.SetInt(StoredKeys.isNext, 1); // left by an earlier next-level action
        rig.Host.StartScene(SceneTable.MainMenu);
        rig.Host.Press("Play Button");
        Assert.True(rig.Host.RunUntil(() => rig.Host.ActiveScene == SceneTable.Selection, 15));
        rig.Host.Frames(1);

        Assert.True(rig.Shown("Mode Selection"));
        rig.PressMode((int)ModeType.ROAD_CONSTRUCTION);
        rig.PressLevel(0);
        rig.Host.Press("Pro Button");
        // The loading bar needs about ten seconds to fill, so the limit of 12 leaves a small
        // margin.
        Assert.True(rig.Host.RunUntil(() => rig.Host.ActiveScene != SceneTable.Selection, 12));

        Assert.Equal(SceneTable.Road, rig.Host.ActiveScene);
        Assert.Equal(5, PlayerPrefs.GetInt(StoredKeys.ModeSelection));
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.isPro));
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
    }

    [Theory]
    [InlineData(0, "Mode Selection")]
    [InlineData(1, "Level Selection")]
    public void Back_lands_on_the_main_menu(int isNext, string panel)
    {
        using var rig = new SelectionRig().Open(("isNext", isNext), ("ModeSelection", 4));
        Assert.True(rig.Shown(panel));
        rig.Host.Press("Back Button");
        Assert.True(rig.Host.RunUntil(() => rig.Host.ActiveScene == SceneTable.MainMenu, 2));
    }
}
