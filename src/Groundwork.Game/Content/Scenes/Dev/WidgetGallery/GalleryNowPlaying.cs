using System.Globalization;
using System.Numerics;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Tweens;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>
/// The "now playing" pill: the music's name, its time and a level meter read from the clip at
/// the play position. It drops in with the elastic tween when the scene opens and again each
/// time the track comes round.
/// </summary>
public sealed class GalleryNowPlaying : Component
{
    public AudioSource? Music;
    public Text? TimeText;
    public Image[] Meter = [];
    public Vector2 ShownAt;
    public Vector2 HiddenAt;
    public float MaxBarHeight = 44f;

    private float _lastTime = float.MaxValue;

    protected override void Update()
    {
        if (Music?.Clip is not { } clip) return;
        var time = Music.Time;
        if (time + 0.5f < _lastTime) DropIn();
        _lastTime = time;
        if (TimeText is not null)
            TimeText.Value = $"{(int)time / 60}:{((int)time % 60).ToString("00", CultureInfo.InvariantCulture)}";
        for (var i = 0; i < Meter.Length; i++)
        {
            var level = Level(clip, time + i * 0.045f, 0.04f);
            var rt = Meter[i].RectTransform();
            rt.SizeDelta = rt.SizeDelta with { Y = 8 + (MaxBarHeight - 8) * Math.Clamp(level * 5f, 0, 1) };
        }
    }

    private void DropIn()
    {
        var pill = this.RectTransform();
        pill.AnchoredPosition = HiddenAt;
        Tweens.MoveAnchored(pill, ShownAt, 1.2f);
    }

    /// <summary>Loudness (RMS) of the clip over a short window starting at <paramref name="at"/> seconds.</summary>
    private static float Level(AudioClip clip, float at, float window)
    {
        var start = (int)(at % clip.Length * clip.SampleRate) * clip.Channels;
        var count = Math.Max(1, (int)(window * clip.SampleRate) * clip.Channels);
        double sum = 0;
        for (var i = 0; i < count; i += 8)
        {
            var s = clip.Samples[(start + i) % clip.Samples.Length];
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / (count / 8.0));
    }
}
