using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A component that answers the back key (Escape, gamepad B) while it is enabled.</summary>
public abstract class BackKeyHandler : Component
{
    private EventSystem? _events;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _events = EventSystem.For(Engine);
        if (_events is not null) _events.BackPressed += OnBack;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_events is not null) _events.BackPressed -= OnBack;
        _events = null;
    }

    /// <summary>Called once per press of the back key.</summary>
    protected abstract void OnBack();
}
