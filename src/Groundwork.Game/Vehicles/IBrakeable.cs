namespace Groundwork.Game.Vehicles;

/// <summary>Something the breaker's drill can break.</summary>
public interface IBrakeable
{
    string GetName();

    void Kill();
}
