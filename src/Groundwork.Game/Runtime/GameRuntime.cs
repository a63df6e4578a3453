using Groundwork.Game.Content;
using Groundwork.Platform.Core;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Runtime;

/// <summary>
/// Sets up an engine the way the game needs it, whoever hosts it (the window, --headless, tests):
/// the build order and every engine system the game relies on.
/// </summary>
public static class GameRuntime
{
    public static Engine CreateEngine(RuntimeOptions options)
    {
        var engine = new Engine(GameBuild.Create());
        Configure(engine, options);
        return engine;
    }

    /// <summary>Adds the engine systems; each subsystem adds its line here.</summary>
    public static void Configure(Engine engine, RuntimeOptions options)
    {
        _ = options;
        engine.AddSystem(new EventSystem(engine));
        ControlMap.Install(engine);
        engine.AddSystem(new ControlsHelp(engine));
    }
}
