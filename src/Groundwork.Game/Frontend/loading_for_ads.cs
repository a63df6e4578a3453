/*
 * Counts timed steps through a cover that hides itself when they run out. Enabling the object
 * resets the run; Update then accumulates frame time and calls Step whenever the wait is exceeded.
 * Step publishes progress, triggers the online-only actions and finally deactivates the object, so
 * showing it again starts a fresh run.
 */
using System.Globalization;
using Groundwork.Game.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>A timed loading cover: one step per film picture, the bar and percentage following,
/// and near the end, when online, the ad notice and one gameplay interstitial per run.</summary>
public class loading_for_ads : Component
{
    /// <summary>
    /// The length sets the number of steps; an empty array hides the cover on the first step.
    /// </summary>
    public Sprite?[] filmSprites = [];
    public Image? filmImage;
    public float nextFrameWaitTime = 0.25f;
    public ProgressBar? slider;
    public Text? percentageText;
    public GameObject? ad_call_Image;

    public float _waitTime;
    public int index;
    public bool start;
    public bool callOneTime;
    public bool callOneTime_adimage;

    protected override void OnEnable()
    {
        _waitTime = 0;
        index = 0;
        if (slider is not null)
        {
            slider.Value = 0;
        }

        start = true;
        ad_call_Image?.SetActive(false);
        callOneTime = false;
        callOneTime_adimage = false;
    }

    protected override void Update()
    {
        if (!start)
        {
            return;
        }

        if (_waitTime > nextFrameWaitTime)
        {
            Step();
            // Time past the threshold is dropped, so a frame runs at most one step.
            _waitTime = 0;
        }

        _waitTime += Time.DeltaTime;
    }

    private void Step()
    {
        var steps = filmSprites.Length;
        if (index < steps)
        {
            // Taken before index advances, so it starts at 0 and ends below 1: 20 entries finish
            // at 19/20, shown as 95%.
            var v = (float)index / steps;
            if (slider is not null)
            {
                slider.Value = v;
            }

            if (percentageText is not null)
            {
                percentageText.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}%", v * 100);
            }

            // The flag is set only when online, so an offline step leaves later ones to try again.
            if (v > 0.75f && !callOneTime_adimage && IsOnline())
            {
                ad_call_Image?.SetActive(true);
                callOneTime_adimage = true;
            }

            // Needs at least 26 entries: 25/26 is about 0.962, while 24/25 only equals the limit.
            if (v > 0.96f && !callOneTime && IsOnline())
            {
                callOneTime = true;
                AdsManager.Instance?.ShowInterstitial_GamePlay();
            }
        }

        index++;
        if (index >= steps)
        {
            start = false;
            GameObject.SetActive(false);
        }
    }

    // Without the ad manager there is nobody to ask, and nothing to show.
    private static bool IsOnline() => AdsManager.Instance?.IsInternetConnection() == true;
}
