using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// Applies every active layout group, outer ones first, so nested layouts see final sizes; only
/// when something that places UI changed since the last pass (or the window was resized). A pass
/// that moved things is followed by one more, so nested layouts settle as they did when every
/// frame re-applied them.
/// </summary>
internal sealed class LayoutPass(Engine engine)
{
    private int _appliedAt = -1;
    private System.Numerics.Vector2 _screen;
    private int _groupsAt = -1;
    private LayoutGroup[] _groups = [];

    public void Run()
    {
        var version = engine.UiVersion;
        var screen = engine.Input.ScreenSize;
        if (version == _appliedAt && screen == _screen) return;
        _appliedAt = version;
        _screen = screen;
        foreach (var g in Groups(version))
            if (g.IsActiveAndEnabled) g.Apply();
    }

    private LayoutGroup[] Groups(int version)
    {
        if (version == _groupsAt) return _groups;
        _groupsAt = version;
        _groups = [.. engine.FindObjectsOfType<LayoutGroup>(includeInactive: false).OrderBy(Depth)];
        return _groups;
    }

    private static int Depth(Component c)
    {
        var d = 0;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent) d++;
        return d;
    }
}
