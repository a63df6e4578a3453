using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Flow;

/// <summary>Switches on the level's own group of objects.</summary>
public class LevelManger : Component
{
    public static LevelManger? Inatance;

    public GameObject?[] ActiveLevels = [];

    protected override void Start()
    {
        var level = GlobalScripts.CurrLevelIndex;
        if (level >= 0 && level < ActiveLevels.Length)
        {
            ActiveLevels[level]?.SetActive(true);
        }

        Inatance = this;
    }
}
