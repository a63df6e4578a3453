using Groundwork.Platform.Core;
using Groundwork.Platform.Device;

namespace Groundwork.Game.Frontend;

/// <summary>The quit button of the error message.</summary>
public class ErrorMessageScripts : Component
{
    public void ExitApp() => AppServices.Quit();
}
