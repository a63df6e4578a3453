using System.Numerics;
using Groundwork.Game.Ads;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Start;

/// <summary>
/// Build position 0: the first scene of every run. It holds the objects that live for the whole
/// run (the ad managers, the analytics start-up check, the sound manager) and the progress hints
/// reset of each launch, and shows the consent panel and the splash on the way to the main menu.
/// </summary>
public sealed class StartScene : ISceneBuilder
{
    public string Name => SceneTable.Start;

    public void Build(SceneRequest request)
    {
        var camera = SceneBasics.MainCamera(new Vector3(0, 2, -10), Vector3.Zero);
        CreateRunWideObjects();

        // Read once at launch so the settings file lists the menus' pages and key names from the first run.
        _ = LinkSettings.For(camera.Engine);
        _ = ConsentSettings.For(camera.Engine);
        MenuVisits.Watch(camera.Engine);

        var canvas = UiFactory.Canvas("Start UI").Transform;
        var backdrop = UiFactory.Picture(canvas, "Backdrop", Vector2.Zero, sprite: SplashArt.TitleArt);
        backdrop.RectTransform().Stretch();
        backdrop.RaycastTarget = false;

        var controller = new GameObject("Start Image Controller").AddComponent<StartImagecontroller>();
        var (picture, loading) = SplashCard.Build(canvas);
        controller.startimage = picture;
        controller.loadingTextObj = loading;
        controller.GameImg = SplashArt.TitleArt;
        controller.AddLoder = LevelCovers.AdLoading(canvas);
        controller.AddLoder.GetComponent<RectTransform>()!.Anchor(new Vector2(1, 0), new Vector2(400, 96), new Vector2(-40, 40));
        controller.NativeBan = NativeBanHolder(canvas);
        controller.PrivacyObj = ConsentPanel.Build(canvas, controller);
        ProgressNoticeUi.Build(canvas, fromTop: 12);
        // Above the consent card a first run shows.
        CrashReportNoticeUi.Build(canvas, fromTop: 12);
        LinkFailureNoticeUi.Build();
    }

    /// <summary>The objects every run needs whatever scene it opens with: the ad managers, the
    /// analytics start-up check, the sound manager and the progress hints reset.</summary>
    public static void CreateRunWideObjects()
    {
        AdRuntime.CreateStartSceneObjects();
        SoundManagerObject.Create();
        new GameObject("Progress Manager").AddComponent<ProgressManager>();
    }

    // Where a native ad would sit under the splash; the ad layer draws into it.
    private static GameObject NativeBanHolder(Transform canvas)
    {
        var slot = UiFactory.Element(canvas, "Native Banner", new Vector2(728, 200));
        slot.Anchor(new Vector2(0.5f, 0), new Vector2(728, 200), new Vector2(0, 230));
        slot.GameObject.SetActive(false);
        return slot.GameObject;
    }
}
