namespace Groundwork.Platform.Core;

/// <summary>Anything a player can press by its object: buttons, hold-buttons.</summary>
public interface IPressable
{
    bool CanPress { get; }
    void Press();
}
