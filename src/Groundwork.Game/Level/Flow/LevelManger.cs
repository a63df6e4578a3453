using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Flow;

/// <summary>Switches on the level's own group of objects.</summary>
public class LevelManger : Component
{
    public static ref LevelManger? Inatance => ref Run.Inatance;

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

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public LevelManger? Inatance;
    }
}
