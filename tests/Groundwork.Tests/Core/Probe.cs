/*
 * Notes lifecycle hooks as "label.hook" in one static list, so the order can be compared across
 * several objects. The list outlives a test and must be cleared before use. Fixed steps are
 * counted but not noted.
 */
using Groundwork.Platform.Core;

namespace Groundwork.Tests.Core;

/// <summary>A component that records every hook the engine calls on it.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Journal = [];
    public string Label = "probe";
    public int Updates;
    public int FixedUpdates;

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    /// <summary>
    /// Only the first update is noted, which keeps the journal short however many frames run. The
    /// counter goes on.
    /// </summary>
    protected override void Update() { Updates++; if (Updates == 1) Note("Update"); }
    protected override void FixedUpdate() => FixedUpdates++;
    protected override void LateUpdate() { if (Updates == 1) Note("LateUpdate"); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
