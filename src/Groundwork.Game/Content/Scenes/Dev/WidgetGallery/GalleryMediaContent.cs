/*
 * Adds the gallery's moving and sounding pieces: music, excavator, sparks, loader spray and goal
 * marker. Each helper builds its own objects and leaves them to components that run by themselves,
 * such as GalleryNowPlaying, GalleryDigShow and GalleryBouncer, whose fields are filled here.
 * GalleryStage.Build has to run first, since LoaderSpray looks up the loader by name. Particle
 * presets are applied before the local settings, so that the local values are the ones that last.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>
/// The gallery's sound and motion: menu music with a "now playing" pill that drops in on the
/// elastic tween, an excavator digging at the gravel pile on its animator, dust, sparks and
/// snow spray, and a goal marker that springs onto its place.
/// </summary>
internal static class GalleryMediaContent
{
    public static void Build(Transform canvas)
    {
        var music = new GameObject("Gallery Music").AddComponent<AudioSource>();
        music.Clip = GameSounds.MenuMusic;
        music.Loop = true;
        music.Volume = 0.7f;
        NowPlaying(canvas, music);

        Excavator();
        Sparks();
        LoaderSpray();
        GoalMarker();
    }

    private static void NowPlaying(Transform canvas, AudioSource music)
    {
        var pill = UiFactory.Panel(canvas, "NowPlaying", new Vector2(470, 84), UiTheme.PanelLight);
        pill.CornerRadius = 42;
        // Only Y differs between the pill's two places: 120 holds it above the top edge, -37 is
        // where it comes to rest. It starts hidden, and GalleryNowPlaying drops it in on its first
        // Update with a clip.
        var shown = new Vector2(0, -37);
        pill.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(470, 84), shown with { Y = 120 });

        var note = UiFactory.Picture(pill.Transform, "MusicIcon", new Vector2(52, 52), UiTheme.Accent, icon: UiIcon.Music);
        note.DrawShape = false;
        note.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(22, 0));
        UiFactory.Label(pill.Transform, "TrackName", "Menu music", 34, new Vector2(210, 60), TextAnchor.MiddleLeft, bold: true)
            .RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(210, 60), new Vector2(88, 0));
        var time = UiFactory.Label(pill.Transform, "TrackTime", "0:00", 30, new Vector2(80, 60), TextAnchor.MiddleRight, color: UiTheme.TextMuted);
        time.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(80, 60), new Vector2(-26, 0));

        // GalleryNowPlaying sets the heights anew in Update, between 8 and 44, so 20 is only a
        // starting size. Each bar shows the level 0.045 seconds further into the clip than the bar
        // before it.
        var meter = new Image[5];
        for (var i = 0; i < meter.Length; i++)
        {
            meter[i] = UiFactory.Picture(pill.Transform, $"Level{i}", new Vector2(10, 20), UiTheme.Accent);
            meter[i].CornerRadius = 5;
            meter[i].RaycastTarget = false;
            meter[i].RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(10, 20), new Vector2(-176 + i * 16, 0));
        }

        var show = pill.GameObject.AddComponent<GalleryNowPlaying>();
        show.Music = music;
        show.TimeText = time;
        show.Meter = meter;
        show.ShownAt = shown;
        show.HiddenAt = shown with { Y = 120 };
    }

    private static void Excavator()
    {
        // Far right of the site, where the view shows between the panels.
        new Block("Dig Pile", new Vector3(23, 0.6f, 21), new Vector3(4, 1.2f, 4), Palette.Earth).Build();
        var animator = ShowExcavatorModel.Build(new Vector3(28.5f, 0, 21), -90);
        var dust = new GameObject("Dig Dust").AddComponent<ParticleSystem>();
        ParticlePresets.Dust(dust);
        // No steady stream: dust comes only when GalleryDigShow calls Emit on a change of state.
        dust.RateOverTime = 0;
        dust.StartSpeed = new FloatRange(0.5f, 2f);
        dust.ConeAngle = 70;

        var show = animator.GameObject.AddComponent<GalleryDigShow>();
        show.Excavator = animator;
        show.Bucket = ShowExcavatorModel.BucketOf(animator);
        show.Dust = dust;
        show.Sounds = animator.GameObject.AddComponent<AudioSource>();
        show.Sounds.PlayOnAwake = false;
        show.Sounds.Volume = 0.5f;
    }

    /// <summary>Someone grinding the stone: bursts of sparks, a second apart.</summary>
    private static void Sparks()
    {
        var grinder = new GameObject("Stone Sparks");
        new Block("Cut Stone", new Vector3(22, 0.8f, 27), new Vector3(1.6f, 1.6f, 1.6f), Palette.Stone).Build();
        // The stone's top is at 1.6 and its near face at z 26.2, so the sparks start 0.1 clear of
        // both, and the -1 in their direction throws them away from the stone.
        grinder.Transform.Position = new Vector3(22, 1.7f, 26.1f);
        var sparks = ParticlePresets.Sparks(grinder.AddComponent<ParticleSystem>());
        sparks.Direction = new Vector3(0.3f, 0.8f, -1);
        sparks.RateOverTime = 45;
        sparks.Duration = 1.2f;
        sparks.Bursts = [new ParticleBurst(0, 50)];
        sparks.StartSize = new FloatRange(0.4f, 0.7f); // big enough to read from the far side of the site
    }

    /// <summary>Snow thrown up ahead of the circling loader's bucket.</summary>
    private static void LoaderSpray()
    {
        var loader = GameObject.Find("Gallery Loader");
        // Without a loader, the spray and the engine sound are both left out silently.
        if (loader is null) return;
        var spray = new GameObject("Snow Spray");
        spray.Transform.SetParent(loader.Transform, worldPositionStays: false);
        // Local to the loader, whose bucket ends at z 2.7, so the snow starts 0.2 ahead of it and
        // the source follows the loader round.
        spray.Transform.LocalPosition = new Vector3(0, 0.6f, 2.9f);
        var ps = ParticlePresets.SnowSpray(spray.AddComponent<ParticleSystem>());
        ps.Direction = new Vector3(0, 0.9f, 1);
        ps.RateOverTime = 45;

        var engine = loader.AddComponent<AudioSource>();
        engine.Clip = GameSounds.EngineLoop;
        engine.Loop = true;
        engine.Volume = 0.18f;
        engine.Pitch = 0.9f;
    }

    /// <summary>A marker over the goal that turns on a legacy animation and springs down on the tween.</summary>
    private static void GoalMarker()
    {
        var rest = new Vector3(12, 2.6f, -4);
        var marker = new Block("Goal Marker", rest, new Vector3(0.9f, 0.9f, 0.9f), Palette.GoalGreen).Build();
        marker.GetComponent<MeshRenderer>()!.Material.Emission = Palette.GoalGlow;
        var spin = marker.AddComponent<Platform.Animation.Animation>();
        // A turn of 360 is the same pose as 0, so the four-second loop has no jump, and the
        // constant 45 on Z keeps the block tilted. Only rotation is animated, which leaves the
        // position to the bouncer.
        spin.Clip = new AnimationClip("Turn") { Loop = true, Interpolation = Interpolation.Linear }
            .EulerRotation("", (0, new Vector3(0, 0, 45)), (4, new Vector3(0, 360, 45)));
        var bouncer = marker.AddComponent<GalleryBouncer>();
        // Must equal the block's own position, because each spring ends at Rest. With its
        // defaults, GalleryBouncer lifts the marker by 2.5 every 3 seconds and brings it down over
        // 1.4.
        bouncer.Rest = rest;
    }
}
