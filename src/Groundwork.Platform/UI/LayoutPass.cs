using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Applies every active layout group, outer ones first, so nested layouts see final sizes.</summary>
public static class LayoutPass
{
    public static void Run(Engine engine)
    {
        var groups = engine.FindObjectsOfType<LayoutGroup>(includeInactive: false);
        if (groups.Length == 0) return;
        foreach (var g in groups.OrderBy(Depth))
            if (g.IsActiveAndEnabled) g.Apply();
    }

    private static int Depth(Component c)
    {
        var d = 0;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent) d++;
        return d;
    }
}
