/*
 * Opens the selection screen over chosen stored values, presses mode cards and level buttons, and
 * checks panels, captions, scales and what was written back to the store. A mode's unlock count
 * decides which buttons can be pressed: a count of n opens indices 0 to n-1. Some modes are
 * themselves gated by another mode's count, so several tests store a gate value merely to get in.
 * Time matters too, since the list glides to its current level after opening, and tests that
 * scroll wait for that to end.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.UI;
using Groundwork.Tests.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>The mode cards and level lists of the selection screen, used as a player would.</summary>
public sealed class ModeAndLevelTests
{
    [Fact]
    public void A_fresh_store_opens_on_the_modes_with_only_forklift_and_road_open()
    {
        using var rig = new SelectionRig().Open();

        Assert.True(rig.Shown("Mode Selection"));
        Assert.False(rig.Shown("Level Selection"));
        // With no mode stored the forklift card, number 4, is the selected one.
        Assert.True(rig.ChildShown("Mode Card 4", "Selected"));
        Assert.False(rig.ChildShown("Mode Card 4", "Selected/Tag"), "nothing was played yet, so nothing is LAST PLAYED");
        Assert.False(rig.ChildShown("Mode Card 0", "Selected"));
        Assert.True(rig.ChildShown("Mode Card 0", "Lock"));
        Assert.False(rig.ChildShown("Mode Card 4", "Lock"));
        Assert.Equal("0 / 5", rig.Host.Find("Mode Card 0")!.Transform.Find("Lock/Lock Info/Progress")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("0", rig.Host.LabelText("Coins Label"));

        // Every locked card answers with its own message and leaves the player on the modes.
        foreach (var (mode, message) in new[] { (0, 1), (1, 3), (2, 0), (3, 2) })
        {
            // The messages are not in card order: card 0 shows messages[1], for example, and card
            // 2 shows messages[0].
            rig.PressMode(mode);
            Assert.True(rig.Shown("Message Panel"));
            Assert.Equal(rig.Screen.messages[message], rig.Host.LabelText("Message Text"));
            rig.Host.Press("Message OK");
            Assert.False(rig.Shown("Message Panel"));
        }
        Assert.True(rig.Shown("Mode Selection"));
        // Opening a mode raises its count to at least 1, so a 0 here shows that the refused
        // presses did not open the off-road list.
        Assert.Equal(0, SelectionRig.Stored("LevelToUnlockSnow"));

        // The cards' intro motion is switched off after four seconds.
        var intro = rig.Host.Find("Mode Cards")!.GetComponent<Platform.Animation.Animation>()!;
        Assert.True(intro.Enabled);
        rig.Host.Seconds(4.1f);
        Assert.False(intro.Enabled);
    }

    [Fact]
    public void Every_card_press_clicks()
    {
        using var rig = new SelectionRig().Open();
        // The story mode is locked in a fresh store, so the click is expected even from a card
        // that only answers with a message.
        var click = Game.Frontend.SoundManager.instance!.EffectsSource[Game.Frontend.SoundManager.ClickSlot]!;
        Assert.False(click.IsPlaying);
        rig.PressMode((int)ModeType.STORY);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void Opening_the_forklift_mode_stores_one_open_level_and_highlights_the_first()
    {
        using var rig = new SelectionRig().Open();
        rig.PressMode((int)ModeType.FOLK_LIFTER);

        Assert.False(rig.Shown("Mode Selection"));
        Assert.True(rig.Shown("Level Selection"));
        // Merely opening the list writes the count of 1, before any level is played.
        Assert.Equal(1, SelectionRig.Stored("LevelToUnlockLifter"));
        Assert.Equal(4, SelectionRig.Stored(StoredKeys.ModeSelection));
        Assert.Equal(28, rig.LevelButtonCount);
        Assert.True(rig.CanPressLevel(0));
        Assert.False(rig.CanPressLevel(1));
        // A level button's children are found by position: 0 holds the caption, 1 is the padlock
        // and 2 the highlight.
        Assert.True(rig.Host.FindAny("Level Grid")!.Transform.GetChild(1).GetChild(1).GameObject.ActiveSelf, "level 2 shows its padlock");
        Assert.Equal("Level 1", rig.Caption(0));
        Assert.Equal("Level 28", rig.Caption(27));
        // In this mode the current level is drawn at 1.3 and the others at 1.2. The road list uses
        // 1.0 and 0.9 instead.
        Assert.Equal(1.3f, rig.Scale(0), 3);
        Assert.True(rig.Highlighted(0));
        Assert.Equal(1.2f, rig.Scale(5), 3);
        Assert.False(rig.Highlighted(5));
    }

    /// <summary>
    /// The count is clamped to 1 through 25 and written back: 0 and -3 become 1, 7 stays, and 40
    /// becomes 25.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(7, 7)]
    [InlineData(40, 25)]
    public void The_unlock_count_is_kept_in_range_when_the_off_road_list_opens(int stored, int kept)
    {
        // Five tunnel levels open the off-road mode; without that value the press would only bring
        // up a message.
        using var rig = new SelectionRig().Open(("LevelToUnlockTunnel", 5), ("LevelToUnlockSnow", stored));
        rig.PressMode((int)ModeType.OFF_ROAD);

        Assert.True(rig.Shown("Level Selection"));
        Assert.Equal(kept, SelectionRig.Stored("LevelToUnlockSnow"));
        Assert.Equal(kept, rig.Screen.levelOpen);
        Assert.True(rig.CanPressLevel(kept - 1));
        // CanPressLevel is also false when there is no button at that index, so this check holds
        // at the very end of a list too.
        Assert.False(rig.CanPressLevel(kept));
    }

    /// <summary>
    /// The boundary case: four forklift levels give the message and leave the city count at 0,
    /// while five open the list, which then stores 1.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void City_opens_at_five_forklift_levels(int forkliftLevels, bool opens)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", forkliftLevels));
        rig.PressMode((int)ModeType.CITY);

        Assert.Equal(opens, rig.Shown("Level Selection"));
        Assert.Equal(!opens, rig.Shown("Message Panel"));
        Assert.Equal(opens ? 1 : 0, SelectionRig.Stored("LevelToUnlockCity"));
    }

    /// <summary>
    /// In these two modes the button at index 2 starts level index 3, and that shifted index is
    /// what goes into CurrLevelIndex, the stored default level and the analytics event. Forklift
    /// levels are not shifted in this way.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, "LevelToUnlockTunnel", "DefaulLevelToPlayOffroad")]
    [InlineData(ModeType.CITY, "LevelToUnlockLifter", "DefaulLevelToPlayCity")]
    public void The_third_level_button_starts_the_fourth_level(ModeType mode, string gateKey, string defaultKey)
    {
        // The gate value opens the mode, and a count of 6 makes the button at index 2 pressable.
        using var rig = new SelectionRig().Open((gateKey, 9), (ModeProgressKeys.For(mode).UnlockCountKey, 6));
        using var scope = new AnalyticsScope();
        rig.PressMode((int)mode);
        rig.PressLevel(2);

        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.Equal(3, SelectionRig.Stored(defaultKey));
        Assert.True(rig.Shown("Vehicle Selection"));
        Assert.False(rig.Shown("Level Selection"));
        Assert.Equal([1], rig.ActiveVehicleSets());
        Assert.Contains((mode == ModeType.OFF_ROAD ? "Offroad_" : "City_") + "LevelStarted:3", scope.Client.Names);
    }

    /// <summary>
    /// Index 12 gets set 9 while 7, 15 and 27 get set 5. The index pressed is stored as it is, with
    /// no shift.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 9 })]
    [InlineData(7, new[] { 5 })]
    [InlineData(15, new[] { 5 })]
    [InlineData(27, new[] { 5 })]
    public void Forklift_levels_show_their_vehicle_group(int level, int[] groups)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        rig.PressLevel(level);

        Assert.Equal(level, GlobalScripts.CurrLevelIndex);
        Assert.Equal(level, SelectionRig.Stored("DefaulLevelToPlayLifter"));
        Assert.Equal(groups, rig.ActiveVehicleSets());
        Assert.True(rig.Shown("Vehicle Selection"));
    }

    [Fact]
    public void Road_construction_opens_from_a_fresh_store_and_remembers_no_level()
    {
        using var rig = new SelectionRig().Open();
        rig.PressMode((int)ModeType.ROAD_CONSTRUCTION);

        Assert.Equal(10, rig.LevelButtonCount);
        rig.Host.Frames(1);
        Assert.False(rig.Shown("Page Right"), "a list that fits its view has no page arrows");
        Assert.Equal(1.0f, rig.Scale(0), 3);
        Assert.Equal(0.9f, rig.Scale(1), 3);
        rig.PressLevel(0);
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        // HasKey is asked because the level played is index 0: reading the value could not tell a
        // stored 0 from a key that was never written.
        Assert.False(Platform.Storage.PlayerPrefs.HasKey("DefaulLevelToPlayRoad"));
        Assert.Empty(rig.ActiveVehicleSets());
        Assert.True(rig.Shown("Vehicle Selection"));
    }

    /// <summary>
    /// Both rows start from a count of 3. Off-road sets it to 0 and forklift leaves it, so the
    /// reset belongs to the list that is built and not to opening the screen.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 0)]
    [InlineData(ModeType.FOLK_LIFTER, 3)]
    public void Building_the_off_road_list_resets_the_next_level_count(ModeType mode, int left)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockTunnel", 5), ("LoadNextLevel", 3));
        rig.PressMode((int)mode);
        Assert.Equal(left, SelectionRig.Stored("LoadNextLevel"));
    }

    [Fact]
    public void Coming_back_from_a_level_opens_straight_on_the_stored_modes_list()
    {
        // isNext at 1 skips the mode cards and uses the stored mode, here 2, the tunnel. Its count
        // of 4 opens indices 0 to 3.
        using var rig = new SelectionRig().Open(("isNext", 1), ("ModeSelection", 2), ("LevelToUnlockTunnel", 4), ("Coins", 1234));

        Assert.False(rig.Shown("Mode Selection"));
        Assert.True(rig.Shown("Level Selection"));
        Assert.Equal(10, rig.LevelButtonCount);
        Assert.True(rig.CanPressLevel(3));
        Assert.False(rig.CanPressLevel(4));
        Assert.Equal("1234", rig.Host.LabelText("Coins Label"));
        Assert.Equal("TUNNEL MODE", rig.Host.LabelText("Mode Name"));
    }

    [Fact]
    public void The_list_glides_to_the_default_level_and_enlarges_it()
    {
        // Index 20 is the twenty-first level. It needs the high unlock count to be open at all.
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28), ("DefaulLevelToPlayLifter", 20));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        var view = rig.Host.Find("Level Scroll")!.GetComponent<ScrollView>()!;

        Assert.Equal(1.3f, rig.Scale(20), 3);
        Assert.True(rig.Highlighted(20));
        Assert.False(rig.Highlighted(0));
        rig.Host.Seconds(1.25f);
        // The glide runs evenly from 0 to 20 in about 2.5 seconds, so half the time gives about
        // 10.
        Assert.InRange(rig.Screen.valueToLerp, 9.5f, 10.5f);
        rig.Host.Seconds(1.5f);
        var last = rig.Screen.valueToLerp;
        // By 2.75 seconds the glide is over. The range allows it to end a little short of 20, as
        // it moves in frame-sized steps.
        Assert.InRange(last, 19.5f, 20f);
        // The scroll position is the glide value divided by the number of levels, so about 20 / 28
        // = 0.71.
        Assert.Equal(last / 28f, view.HorizontalNormalizedPosition, 2);

        // No more movement once the glide is over, and the current level is in view.
        rig.Host.Seconds(1f);
        // Compared exactly, since even a tiny change would mean that the glide is still writing
        // the scroll position.
        Assert.Equal(last, rig.Screen.valueToLerp);
        var viewport = rig.Host.Find("Level Scroll")!.Transform.Find("Viewport")!.GameObject.GetComponent<RectTransform>()!.CanvasRect;
        var current = rig.LevelButton(20)!.GetComponent<RectTransform>()!.CanvasRect;
        // The whole button must lie inside the viewport, with one unit of slack on the right for
        // rounding.
        Assert.True(current.X >= viewport.X && current.X + current.Width <= viewport.X + viewport.Width + 1, $"level 21 at {current.X}, view {viewport.X}..{viewport.X + viewport.Width}");
    }

    [Fact]
    public void The_first_pictures_go_in_order_and_the_rest_are_drawn_from_all()
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        var pictures = rig.Screen.listOfOffroadImages;
        Assert.Equal(6, pictures.Length);

        // The painted pictures stand in for each level's own until it is made.
        for (var i = 0; i < 5; i++) Assert.Same(pictures[i], rig.LevelButton(i)!.GetComponent<Image>()!.Sprite!.Fallback);
        // Buttons 0 to 4 take pictures 0 to 4 in order, which leaves 23 of the 28. These may show
        // any of the six, and pictures[5] can appear only among them.
        var later = Enumerable.Range(5, 23).Select(i => rig.LevelButton(i)!.GetComponent<Image>()!.Sprite!.Fallback).ToArray();
        Assert.All(later, p => Assert.Contains(p, pictures));
        Assert.Contains(pictures[5], later);
        Assert.True(later.Distinct().Count() > 2);
    }

    /// <summary>
    /// The forklift list has 28 levels and the road list 10. Anything carried over from the first
    /// visit would show up as a count above 10, either in the grid or in levelObjsList.
    /// </summary>
    [Fact]
    public void A_second_visit_builds_its_own_list_only()
    {
        using var rig = new SelectionRig().Open();
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        rig.Host.StartScene(SceneTable.MainMenu);
        rig.Host.StartScene(SceneTable.Selection);
        rig.PressMode((int)ModeType.ROAD_CONSTRUCTION);

        Assert.Equal(10, rig.LevelButtonCount);
        Assert.Equal(10, rig.Screen.levelObjsList.Count);
    }

    /// <summary>
    /// Four pages lie at scroll positions 0, 1/3, 2/3 and 1, and tweenCheck holds the page number.
    /// A fourth press to the right stays on page 3, just as a press to the left on page 0 stays
    /// there.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD)]
    [InlineData(ModeType.FOLK_LIFTER)]
    public void The_page_arrows_step_through_four_pages_and_stop_at_the_ends(ModeType mode)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockTunnel", 5));
        rig.PressMode((int)mode);
        rig.Host.Seconds(3); // let the glide to the current level finish
        var view = rig.Host.Find("Level Scroll")!.GetComponent<ScrollView>()!;

        rig.Host.Press("Page Left");
        Assert.Equal(0, GlobalScripts.tweenCheck);
        foreach (var page in new[] { 1, 2, 3, 3 })
        {
            rig.Host.Press("Page Right");
            Assert.Equal(page, GlobalScripts.tweenCheck);
            Assert.Equal(page / 3f, view.HorizontalNormalizedPosition, 2);
            // Exactly one page marker may be active, and it must be that of the current page.
            Assert.Equal([page], Enumerable.Range(0, 4).Where(i => rig.Host.FindAny($"Page {i}")!.ActiveSelf));
        }
        rig.Host.Press("Page Left");
        Assert.Equal(2, GlobalScripts.tweenCheck);
    }

    [Fact]
    public void The_mode_carousel_wraps_round_and_remembers_its_card()
    {
        using var rig = new SelectionRig().Open();
        // One step left from card 0 wraps to card 5, and two steps right then pass card 0 and end
        // on card 1. Only the card arrived at is shown.
        rig.Screen.Mode_LeftClick();
        rig.Host.Frames(1);
        Assert.Equal(5, GlobalScripts.tweenCheckMode);
        Assert.Equal([5], Enumerable.Range(0, 6).Where(i => rig.Shown($"Mode Card {i}")));

        rig.Screen.Mode_RightClick();
        rig.Screen.Mode_RightClick();
        rig.Host.Frames(1);
        Assert.Equal(1, GlobalScripts.tweenCheckMode);
        Assert.Equal([1], Enumerable.Range(0, 6).Where(i => rig.Shown($"Mode Card {i}")));
    }

    [Fact]
    public void The_back_key_steps_back_one_panel_at_a_time()
    {
        // Three open levels make index 1 pressable, while the story mode stays locked and so
        // yields the message panel for the first step back.
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 3));
        rig.PressMode((int)ModeType.STORY);
        Assert.True(rig.Shown("Message Panel"));
        rig.Host.TapKey(Platform.Input.Key.Escape);
        Assert.False(rig.Shown("Message Panel"));
        Assert.True(rig.Shown("Mode Selection"));

        rig.PressMode((int)ModeType.FOLK_LIFTER);
        rig.PressLevel(1);
        rig.Host.TapKey(Platform.Input.Key.Escape);
        Assert.True(rig.Shown("Level Selection"));
        Assert.False(rig.Shown("Vehicle Selection"));

        rig.Host.TapKey(Platform.Input.Key.Escape);
        Assert.True(rig.Shown("Mode Selection"), "the level list steps back to the modes");
        Assert.False(rig.Shown("Level Selection"));
        Assert.Equal(SceneTable.Selection, rig.Host.ActiveScene);

        rig.Host.TapKey(Platform.Input.Key.Escape);
        // This last step changes the scene instead of a panel, so a frame is run before the scene
        // is checked.
        rig.Host.Frames(1);
        Assert.Equal(SceneTable.MainMenu, rig.Host.ActiveScene);
    }

    [Fact]
    public void The_mode_played_last_is_tagged_once_a_mode_was_chosen()
    {
        // Card 4 is selected only as a default, so a stored 5 must move both the selection and the
        // tag to card 5.
        using var rig = new SelectionRig().Open((StoredKeys.ModeSelection, (int)ModeType.ROAD_CONSTRUCTION));

        Assert.True(rig.ChildShown("Mode Card 5", "Selected/Tag"));
        Assert.False(rig.ChildShown("Mode Card 4", "Selected"));
    }

    /// <summary>
    /// A negative wheel value moves the list towards its right end and a positive one back to the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(-2f)]
    [InlineData(2f)]
    public void The_mouse_wheel_scrolls_the_level_list(float wheel)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        var view = rig.Host.Find("Level Scroll")!.GetComponent<ScrollView>()!;
        rig.Host.Seconds(3f); // the list's own glide to the current level is over
        // The list rests at its left end, where scrolling left could not move it, so that case
        // starts from the right end.
        if (wheel > 0) view.HorizontalNormalizedPosition = 1f;
        rig.Host.Frames(1);
        var before = view.HorizontalNormalizedPosition;
        var viewport = (view.Viewport ?? view.GetComponent<RectTransform>())!.ScreenRect;
        var input = rig.Host.Engine.Input;
        for (var i = 0; i < 5; i++)
        {
            // Pointer and wheel are set again before each frame, so that every one of the five
            // sees a turning wheel over the middle of the list.
            input.PointerPosition = viewport.Center;
            input.ScrollDelta = wheel;
            rig.Host.Frames(1);
        }

        var after = view.HorizontalNormalizedPosition;
        Assert.True(wheel < 0 ? after > before + 0.05f : after < before - 0.05f, $"the list stayed at {before} -> {after}");
    }

    [Fact]
    public void The_page_dots_follow_the_list_when_it_is_wheeled_and_the_arrows_step_on_from_there()
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        var view = rig.Host.Find("Level Scroll")!.GetComponent<ScrollView>()!;
        rig.Host.Seconds(3f);
        // Joins the numbers of all lit page dots, so comparing with a single digit also proves
        // that no second dot is lit.
        string Lit() => string.Join(",", Enumerable.Range(0, 4).Where(i => rig.Shown($"Page {i}")));
        Assert.Equal("0", Lit());

        var viewport = (view.Viewport ?? view.GetComponent<RectTransform>())!.ScreenRect;
        var input = rig.Host.Engine.Input;
        // The frame limit counts all frames the host has run. It ends the loop if the list never
        // reaches its end, and the check for page 3 then fails instead of the test hanging.
        while (view.HorizontalNormalizedPosition < 0.99f && rig.Host.FramesRun < 2000)
        {
            input.PointerPosition = viewport.Center;
            input.ScrollDelta = -2f;
            rig.Host.Frames(1);
        }

        rig.Host.Frames(1);
        Assert.Equal("3", Lit());
        // No arrow was pressed before this, so arriving on page 2 shows that the arrow counts from
        // where the wheel left the list and not from page 0.
        rig.Host.Press("Page Left").Frames(1);
        Assert.Equal("2", Lit());
    }
}
