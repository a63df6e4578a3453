using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Names the mode whose levels are listed, as it is stored once the mode is opened.</summary>
internal sealed class StoredModeCaption : Component
{
    public Text? label;

    protected override void LateUpdate()
    {
        var stored = StoredKeys.Read(StoredKeys.ModeSelection);
        label?.Value = Enum.IsDefined((ModeType)stored) ? ModeInfo.TitleOf((ModeType)stored) + " MODE" : "";
    }
}
