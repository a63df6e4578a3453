using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>
/// Every UI piece of the game on one screen over a small building site: buttons in all their
/// states, bars, a countdown ring, rich text, the scrolling level grid, both sticks, the hold
/// buttons and the corner map. Opened with --scene WidgetGallery.
/// </summary>
public sealed class WidgetGalleryScene : ISceneBuilder
{
    public const string SceneName = "WidgetGallery";

    public string Name => SceneName;

    public void Build(SceneRequest request)
    {
        SceneBasics.MainCamera(new Vector3(0, 10, -24), new Vector3(0, 1, 2));
        SceneBasics.Sun();
        SceneBasics.Ground(200, Palette.Snow);
        var vehicle = GalleryStage.Build();

        var canvas = UiFactory.Canvas("GalleryCanvas");
        var animator = canvas.GameObject.AddComponent<GalleryAnimator>();
        animator.Vehicle = vehicle;
        GalleryTopBar.Build(canvas.Transform);
        GalleryButtons.Build(canvas.Transform);
        GalleryProgress.Build(canvas.Transform, animator);
        GalleryLevels.Build(canvas.Transform);
        GalleryControls.Build(canvas.Transform, animator);
        GalleryMedia.Build(canvas.Transform);
    }
}
