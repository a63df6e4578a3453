using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Flow;

/// <summary>Starts the level's music when the scene starts, through the level flow controller.</summary>
public class FirstTimeMusic : Component
{
    protected override void Start() => GetComponent<GameManager1>()?.firsttime();
}
