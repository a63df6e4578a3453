namespace Groundwork.Platform.Core;

/// <summary>
/// A service that plugs into the frame loop (physics, tweens, animation, audio, UI events).
/// Every phase is optional.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After input is latched, before any component runs this frame.</summary>
    void EarlyUpdate(float deltaTime) { }

    /// <summary>After the components' FixedUpdate, once per fixed step.</summary>
    void FixedStep(float fixedDeltaTime) { }

    /// <summary>After the components' Update and the routines, before LateUpdate.</summary>
    void Update(float deltaTime) { }

    /// <summary>After LateUpdate, last thing in the frame before objects are destroyed.</summary>
    void LateUpdate(float deltaTime) { }

    /// <summary>The scene's objects are about to be destroyed by a scene load.</summary>
    void SceneUnloading() { }
}
