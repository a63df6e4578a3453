namespace Groundwork.Game.Vehicles;

/// <summary>Object names and tags the stone tools, the bomb and the worker on foot recognise in scene data.</summary>
public static class StoneNames
{
    /// <summary>A stone a saw or a breaker cuts; its children are the cut pieces.</summary>
    public const string StoneToCut = "StoneToCut";

    /// <summary>A loose stone a collecting volume counts.</summary>
    public const string Stone = "Stone";

    /// <summary>The breaker's chisel; a breakable stone it touches is broken.</summary>
    public const string Drill = "Drill";

    /// <summary>The worker on foot.</summary>
    public const string Worker = "ThirdPersonController";

    /// <summary>The spot where the charge is placed.</summary>
    public const string BombPlacement = "BombPlacement";

    /// <summary>The volume the blast reaches.</summary>
    public const string BombArea = "BombArea";
}
