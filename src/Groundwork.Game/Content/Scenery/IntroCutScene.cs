using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>A level's intro cut-scene: the camera flying its shots over the site while the level's
/// vehicle waits, and the SKIP button that jumps to the hand-over.</summary>
public static class IntroCutScene
{
    /// <summary>Cut-scene cameras draw over the driving camera until the hand-over hides them.</summary>
    private const float CutSceneDepth = 5f;

    /// <summary>On a level with a delayed hand-over, builds the camera of its cut-scene from the mode's
    /// shots (by cut-scene camera index) and holds the vehicle still (kinematic) until the hand-over
    /// releases it. Call it once the scene's vehicles are in the set-up.</summary>
    public static void Build(ExcavatorManager setup, LevelSetup? row, (Vector3[] Positions, Vector3[] LookAts)[] shots)
    {
        if (row?.Delayed is not { } delayed || delayed.CutSceneCamera >= shots.Length || shots[delayed.CutSceneCamera].Positions.Length == 0)
        {
            return;
        }

        var (positions, lookAts) = shots[delayed.CutSceneCamera];
        var go = new GameObject($"Cut-scene Camera {delayed.CutSceneCamera}");
        go.Transform.Position = positions[0];
        go.Transform.LookAt(lookAts[0]);
        go.AddComponent<Camera>().Depth = CutSceneDepth;
        var path = go.AddComponent<CutSceneCamera>();
        path.positions = positions;
        path.lookAts = lookAts;
        path.duration = delayed.Delay;
        var cameras = new GameObject?[shots.Length];
        cameras[delayed.CutSceneCamera] = go;
        setup.listOfCutSceneCam = cameras;
        if (setup.Vehicle(delayed.Vehicle)?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    /// <summary>The SKIP button, built on the level's canvas when the level has a cut-scene.</summary>
    public static IntroSkip? Skip(Transform canvas, ExcavatorManager setup, LevelSetup? row) =>
        row?.Delayed is null ? null : IntroSkipUi.Build(canvas, setup);

    /// <summary>Hands the SKIP button the level flow; the cut-scene fills the screen, so the driving
    /// controls and the map wait for play to start.</summary>
    public static void HandOver(IntroSkip? skip, GameManager1 manager, ExcavatorManager setup)
    {
        if (skip is null)
        {
            return;
        }

        skip.manager = manager;
        manager.listOfControlsToHide = [.. manager.listOfControlsToHide, setup.RCCCanvas, setup.MiniMap];
    }
}
