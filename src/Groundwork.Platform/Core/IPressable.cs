namespace Groundwork.Platform.Core;

/// <summary>Anything a player can press by its object: buttons, hold-buttons.</summary>
public interface IPressable
{
    /// <summary>Whether a press would do anything now (the control is shown and interactable).</summary>
    bool CanPress { get; }
    /// <summary>Acts as one press and release by the player.</summary>
    void Press();
}
