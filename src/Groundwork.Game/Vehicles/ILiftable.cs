namespace Groundwork.Game.Vehicles;

/// <summary>Something the forks can pick up and that shows its drop target while carried.</summary>
public interface ILiftable
{
    void HandleObj(bool isShow);
}
