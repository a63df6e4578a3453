using System.Globalization;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Frontend;

/// <summary>Sits on every generated level button; its object is named after the level index it starts.</summary>
public sealed class LevelSelectionBtnScipt : Component
{
    public event Action<int>? OnSelectionClickCurrentLevel;

    /// <summary>Bound to the button's click.</summary>
    public void OnClickBtn()
    {
        if (int.TryParse(GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            OnSelectionClickCurrentLevel?.Invoke(level);
        }
    }
}
