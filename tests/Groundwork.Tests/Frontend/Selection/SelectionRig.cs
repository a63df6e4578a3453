/*
 * Wraps a headless game host for the selection tests. Open stores the preferences first and then
 * starts the scene, because the screen reads them as it opens. The press helpers return the rig so
 * that calls can be chained, and the others read what is shown. Whoever creates a rig must dispose
 * it, which disposes the host.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>The real game opened on the selection screen, with a few player-eye helpers.</summary>
internal sealed class SelectionRig : IDisposable
{
    /// <summary>
    /// The full path is needed because level buttons are named by bare index, such as "0".
    /// </summary>
    private const string Grid = "Selection UI/Level Selection/Level Frame/Level Scroll/Viewport/Level Grid";

    private readonly GameTestHost game = new();


    public HeadlessHost Host => game.Host;

    /// <summary>
    /// Single throws unless exactly one active selection screen exists, so a test cannot go on in
    /// the wrong scene.
    /// </summary>
    public MissionOneSelection Screen => Host.Engine.FindObjectsOfType<MissionOneSelection>(includeInactive: false).Single();

    /// <summary>Stores values as an earlier run would have left them, then opens the screen.</summary>
    public SelectionRig Open(params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored) PlayerPrefs.SetInt(key, value);
        Host.StartScene(SceneTable.Selection);
        return this;
    }

    /// <summary>
    /// Find yields null for an inactive object, whereas FindAny reaches inactive ones as well.
    /// </summary>
    public bool Shown(string name) => Host.Find(name) is not null;

    /// <summary>Whether a child of an active object is shown.</summary>
    public bool ChildShown(string parent, string child) => Host.Find(parent)?.Transform.Find(child) is { GameObject.ActiveInHierarchy: true };

    public SelectionRig PressMode(int mode) { Host.Press($"Mode Card {mode}"); return this; }

    public GameObject? LevelButton(int index) => Host.Find($"{Grid}/{index}");

    public bool CanPressLevel(int index) => LevelButton(index)?.GetComponent<Button>() is { CanPress: true };

    /// <summary>
    /// Throws when the button does not exist and fails when it is locked, then runs one frame so
    /// that the panels have changed on return.
    /// </summary>
    public SelectionRig PressLevel(int index)
    {
        var button = LevelButton(index) ?? throw new InvalidOperationException($"No level button {index}.");
        Assert.True(button.GetComponent<Button>()!.CanPress, $"level button {index} is locked");
        button.GetComponent<Button>()!.Press();
        Host.Frames(1);
        return this;
    }

    public int LevelButtonCount => Host.Find(Grid)?.Transform.ChildCount ?? 0;

    public bool Highlighted(int index) => LevelButton(index)!.Transform.GetChild(2).GameObject.ActiveSelf;

    public float Scale(int index) => LevelButton(index)!.Transform.LocalScale.X;

    public string Caption(int index) => LevelButton(index)!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Looks at sets 0 to 9. Each must exist, active or not.
    /// </summary>
    public int[] ActiveVehicleSets() =>
        [.. Enumerable.Range(0, 10).Where(i => Host.FindAny($"Vehicle Set {i}")!.ActiveSelf)];

    public static int Stored(string key) => StoredKeys.Read(key);

    public void Dispose() => game.Dispose();
}
