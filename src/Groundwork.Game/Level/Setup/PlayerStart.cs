namespace Groundwork.Game.Level.Setup;

/// <summary>What the start step does with the player's vehicle.</summary>
public enum PlayerStart
{
    /// <summary>Activated and stored as the player.</summary>
    Activate,

    /// <summary>Stored as the player; a delayed activation brings it in after the cut-scene.</summary>
    Deferred,

    /// <summary>Activated with its control off until the delayed activation hands it over.</summary>
    ActivateControlOff,

    /// <summary>Stored as the player but not activated by this step.</summary>
    StoreOnly,
}
