using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Frontend;

/// <summary>The "controls" section of the settings file: the player's bindings, read at start and kept whenever the controls screen changes them.</summary>
public static class ControlSettings
{
    public const string SectionName = "controls";

    /// <summary>The stored scheme, with anything unusable in it put back to its factory value (each logged once).</summary>
    public static ControlScheme Load(SettingsFile settings)
    {
        var scheme = settings.Section<ControlScheme>(SectionName);
        foreach (var problem in scheme.Repair(SectionName))
        {
            Log.Warning($"Settings ({settings.FilePath ?? "in memory"}): {problem}.");
        }

        foreach (var (first, second, input) in scheme.Conflicts())
        {
            Log.Warning($"Settings ({settings.FilePath ?? "in memory"}): {SectionName}: {input} is bound to both {first.Caption} and {second.Caption}; the controls screen shows it.");
        }

        return scheme;
    }

    /// <summary>Puts the scheme to work and keeps it in the settings file.</summary>
    public static void Save(Engine engine, ControlScheme scheme)
    {
        ControlBindings.Apply(engine, scheme);
        SettingsFile.For(engine).Store(SectionName, scheme);
    }
}
