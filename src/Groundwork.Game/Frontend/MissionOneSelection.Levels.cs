/*
 * Builds the level list of the opened mode and reacts to the level picked in it.
 * OnModeSelectinToUnlockLevels runs from the OnSelectionMode event, clones one button per level
 * into levelObjsList, marks the remembered level and starts the scroll. A click comes back through
 * LevelSelectionBtnScipt to OnClickedCurrentSelectedBtn and on to levels, which stores the choice
 * and swaps the level panel for the vehicles. That step reads the mode from the store, so the mode
 * has to be written before a button can be clicked. Buttons are only appended, so list positions
 * match level numbers as long as one mode is opened per visit.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Groundwork.Game.Analytics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

public sealed partial class MissionOneSelection
{
    private const float ScrollTimeScale = 1.2f;

    /// <summary>Builds the level list of a mode that was opened.</summary>
    public void OnModeSelectinToUnlockLevels(int currentMode)
    {
        if (!Enum.IsDefined((ModeType)currentMode))
        {
            return;
        }

        var mode = (ModeType)currentMode;
        var layout = LevelListLayout.For(mode);
        // Must be set before the buttons are generated, because GenerateButton compares each index
        // with it.
        levelOpen = Progression.ClampUnlock(mode);
        currentLevelToPlayValue = StoredKeys.Read(ModeProgressKeys.For(mode).DefaultLevelKey);

        var count = ButtonsToGenerate(mode);
        for (var i = 0; i < count; i++)
        {
            GenerateButton(mode, i);
        }

        // The list stays shorter than count when there is no button template, hence the second
        // bound.
        for (var i = 0; i < count && i < levelObjsList.Count; i++)
        {
            levelObjsList[i].Transform.LocalScale = Uniform(layout.ButtonScale);
        }

        // A remembered level outside the list leaves every button at the normal scale, with no
        // marker.
        if (currentLevelToPlayValue >= 0 && currentLevelToPlayValue < levelObjsList.Count)
        {
            var current = levelObjsList[currentLevelToPlayValue];
            current.Transform.LocalScale = Uniform(layout.CurrentScale);
            if (current.Transform.ChildCount > 2)
            {
                current.Transform.GetChild(2).GameObject.SetActive(true);
            }
        }

        if (mode == ModeType.OFF_ROAD)
        {
            StoredKeys.Write(StoredKeys.LoadNextLevel, 0);
        }

        StartCoroutine(ScrollTowards(0, currentLevelToPlayValue, layout.ScrollTotal));
    }

    /// <summary>A level button was clicked.</summary>
    public void OnClickedCurrentSelectedBtn(int currentIndex)
    {
        levels(currentIndex);
        ClickSound();
    }

    /// <summary>Chooses level <paramref name="n"/> of the current mode and shows its vehicles.</summary>
    public void levels(int n)
    {
        ClickSound();
        var mode = StoredMode;
        if (Enum.IsDefined((ModeType)mode))
        {
            // The level asked for may be replaced here; the stored index, the vehicle group and
            // the analytics call below use the result.
            n = Progression.PlayableLevel((ModeType)mode, n);
        }

        GlobalScripts.CurrLevelIndex = n;
        VehicleSelection?.SetActive(true);
        LevelSelection?.SetActive(false);

        // The road list is not remembered: its scene carries its own levels.
        if (mode is >= (int)ModeType.OFF_ROAD and <= (int)ModeType.FOLK_LIFTER)
        {
            StoredKeys.Write(ModeProgressKeys.For((ModeType)mode).DefaultLevelKey, n);
        }

        // A null group, or one beyond the array, leaves the vehicle sets as they are.
        if (VehicleGroups.For(mode, n) is { } group && group < VehicleSets.Length)
        {
            VehicleSets[group]?.SetActive(true);
        }

        FireBase_GA_EventCalls.LevelStartedLog(mode, n);
    }

    /// <summary>
    /// Story and any mode not named here, such as the road mode, share the last arm.
    /// </summary>
    private int ButtonsToGenerate(ModeType mode) => mode switch
    {
        ModeType.OFF_ROAD => levelToGenOffroad,
        ModeType.CITY => levelToGenCity,
        ModeType.TUNNEL_CONSTRUCTION => levelToGenTunnel,
        ModeType.FOLK_LIFTER => levelToGenLifter,
        _ => levelToGenStory,
    };

    private void GenerateButton(ModeType mode, int i)
    {
        if (levelBtnTemplate is null)
        {
            return;
        }

        var button = GameObject.Instantiate(levelBtnTemplate);
        levelObjsList.Add(button);
        // The name carries the level number: the click script parses it back to an int, and
        // LevelRecordBadge reads it to find the record.
        button.Name = i.ToString(CultureInfo.InvariantCulture);
        if (button.GetComponent<Image>() is { } picture && listOfOffroadImages.Length > 0)
        {
            // With 5 pictures, levels 0 to 3 get pictures 0 to 3, and every level from 4 on gets a
            // random one of the array.
            var painted = i < listOfOffroadImages.Length - 1
                ? listOfOffroadImages[i]
                : listOfOffroadImages[SharedRandom.Range(0, listOfOffroadImages.Length)];
            // The level's own picture, taken from the level; the painted one until it is made.
            picture.Sprite = LevelCards.For(GameObject.Engine) is { } cards ? cards.For(mode, i, painted) : painted;
        }

        if (button.GetComponent<LevelSelectionBtnScipt>() is { } script)
        {
            script.OnSelectionClickCurrentLevel += OnClickedCurrentSelectedBtn;
        }

        // levelOpen is a count: with 3, the buttons 0, 1 and 2 lose their second child and become
        // clickable, while the others keep the template's state.
        if (i < levelOpen)
        {
            if (button.Transform.ChildCount > 1)
            {
                button.Transform.GetChild(1).GameObject.SetActive(false);
            }

            button.GetComponent<Button>()?.Interactable = true;
        }

        // The caption sits two levels down, in the first child of the first child, and counts from
        // 1 where the index counts from 0.
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).ChildCount > 0)
        {
            button.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()?.Value =
                "Level " + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        button.Transform.SetParent(levelGenerateParent?.Transform, worldPositionStays: false);
    }

    /// <summary>Glides the level list towards the current level; there is no final snap.</summary>
    private IEnumerator ScrollTowards(float start, float end, float total)
    {
        var t = 0f;
        // The fraction stays below 1, so the end is approached but not set. With a duration of 3
        // and a scale of 1.2 the glide takes about 2.5 seconds, and a duration of 0 skips the loop
        // and its division.
        while (t < lerpDuration)
        {
            var value = start + (end - start) * (t / lerpDuration);
            valueToLerp = value;
            if (levelScrollView is not null)
            {
                levelScrollView.NormalizedPosition = new Vector2(value / total, 0);
            }

            t += ScrollTimeScale * Time.DeltaTime;
            yield return null;
        }
    }

    private static Vector3 Uniform(float scale) => new(scale, scale, scale);
}
