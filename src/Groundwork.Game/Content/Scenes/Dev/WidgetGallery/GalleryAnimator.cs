using System.Globalization;
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>Keeps the gallery alive: the loading bar fills and starts over, the countdown runs, the loader circles, the axis bars follow the input.</summary>
public sealed class GalleryAnimator : Component
{
    public ProgressBar? LoadingBar;
    public Text? LoadingText;
    public Image? Countdown;
    public Text? CountdownText;
    public GameObject? Vehicle;
    public ProgressBar[] AxisBars = [];

    /// <summary>Seconds the countdown ring takes to run out.</summary>
    public float CountdownSeconds = 10f;

    protected override void Update()
    {
        var t = Time.UnscaledTime;
        if (LoadingBar is not null)
        {
            LoadingBar.Value = t * 0.12f % 1.1f;
            if (LoadingText is not null)
                LoadingText.Value = $"<size=35>{(LoadingBar.Value * 100).ToString("F0", CultureInfo.InvariantCulture)}%</size>";
        }

        var left = CountdownSeconds - t % CountdownSeconds;
        if (Countdown is not null) Countdown.FillAmount = left / CountdownSeconds;
        if (CountdownText is not null) CountdownText.Value = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);

        if (Vehicle is not null)
        {
            // A slow circle, facing along its path.
            var a = t * 0.35f;
            Vehicle.Transform.Position = new Vector3(MathF.Cos(a) * 7, 0, 3 + MathF.Sin(a) * 7);
            Vehicle.Transform.LookAt(Vehicle.Transform.Position + new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
        }

        for (var i = 0; i < AxisBars.Length && i < GalleryControls.Axes.Length; i++)
            AxisBars[i].Value = Input.GetAxis(GalleryControls.Axes[i]);
    }
}
