/*
 * Handles the presses on the selection screen that start a level, go back, or step through mode
 * cards and level pages. Play and PlayPro both go through BeginLoading, which hides the vehicle
 * panels and starts the LoadGameplay coroutine; that fills the bar frame by frame and holds the
 * new scene back until the bar is full. StepMode and StepPage move the shared indexMode and index
 * and copy them to GlobalScripts.
 */
using System.Collections;
using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Frontend;

public sealed partial class MissionOneSelection
{
    /// <summary>The loading bar fills at this rate per second, so loading takes at least 10 s.</summary>
    private const float LoadingBarRate = 0.1f;

    /// <summary>Bound to the basic (0) and pro (1) vehicle buttons.</summary>
    public void CheckIsVehiclePro(int index) => StoredKeys.Write(StoredKeys.isPro, index);

    public void Play()
    {
        ClickSound();
        topBarVehicleSelection?.SetActive(false);
        BeginLoading();
    }

    /// <summary>Like <see cref="Play"/>; the top bar is left to the loading sequence.</summary>
    public void PlayPro()
    {
        ClickSound();
        BeginLoading();
    }

    public void OnBtnBack()
    {
        ClickSound();
        // Loads the scene one place earlier in the build order, so this screen must not stand
        // first in it.
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex - 1);
    }

    public void Mode_RightClick() => StepMode(+1);

    public void Mode_LeftClick() => StepMode(-1);

    public void ClickRight() => StepPage(+1);

    public void ClickLeft() => StepPage(-1);

    private void BeginLoading()
    {
        vehicleSelection?.SetActive(false);
        env?.SetActive(false);
        foreach (var set in VehicleSets)
        {
            set?.SetActive(false);
        }

        StartCoroutine(LoadGameplay());
    }

    private IEnumerator LoadGameplay()
    {
        topBarVehicleSelection?.SetActive(false);
        loading?.SetActive(true);
        var load = SceneManager.LoadSceneAsync(SceneTable.GameplayScene(ModeTable.Normalize(StoredMode)));
        // Keeps the new scene from taking over as soon as it is loaded; the loop allows it once
        // progress reaches 0.9 and the bar reads exactly 1, whichever comes last.
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (loadingslider is not null)
            {
                loadingslider.Value += LoadingBarRate * Time.DeltaTime;
                loadingtext?.Value = string.Format(CultureInfo.InvariantCulture, "<size=35>{0}%</size>", (loadingslider.Value * 100).ToString("F0", CultureInfo.InvariantCulture));
                if (load.Progress >= 0.9f && loadingslider.Value == 1f)
                {
                    load.AllowSceneActivation = true;
                }
            }

            yield return null;
        }
    }

    private void StepMode(int step)
    {
        ClickSound();
        var cards = levelsContentModeSelection.Length;
        if (cards == 0)
        {
            return;
        }

        foreach (var card in levelsContentModeSelection)
        {
            card?.SetActive(false);
        }

        // Wraps at both ends. Adding cards keeps the remainder from being negative: with 5 cards,
        // index 0 and step -1, -1 % 5 is -1, and (-1 + 5) % 5 gives 4.
        indexMode = ((indexMode + step) % cards + cards) % cards;
        levelsContentModeSelection[indexMode]?.SetActive(true);
        GlobalScripts.tweenCheckMode = indexMode;
    }

    private void StepPage(int step)
    {
        ClickSound();
        // Only the first two modes page through every page; the others have four.
        var pages = StoredMode is (int)ModeType.OFF_ROAD or (int)ModeType.CITY ? levelsContent.Length : Math.Min(4, levelsContent.Length);
        if (pages == 0)
        {
            return;
        }

        for (var i = 0; i < pages; i++)
        {
            levelsContent[i]?.SetActive(false);
        }

        // Stops at the ends instead of wrapping: with 4 pages, index 3 and step +1 gives 4,
        // clamped back to 3, and the page just hidden is shown again.
        index = Math.Clamp(index + step, 0, pages - 1);
        levelsContent[index]?.SetActive(true);
        GlobalScripts.tweenCheck = index;
    }
}
