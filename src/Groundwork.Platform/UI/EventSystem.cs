using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.UI;

/// <summary>
/// Routes the pointer to the UI: down, up and click go to the topmost control under the pointer
/// (a control that is not interactable swallows them, as anything drawn on top does); hover and
/// press are tracked for looks; a press that moves turns into a drag of the scroll view or stick
/// beneath. Keys: Escape (and the gamepad's B) is the back key, Enter (and A) presses the focused
/// button or else the default one, Tab moves the focus.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    /// <summary>Movement in canvas units before a press becomes a drag.</summary>
    public const float DragThreshold = 14f;

    private readonly Engine _engine;
    private readonly PointerEventData _pointer = new();
    private IPointerHandler? _hovered;
    private IPointerHandler? _pressed;
    private IDragHandler? _dragCandidate;
    private IDragHandler? _dragging;
    private Vector2 _lastPosition;
    private bool _overUi;

    private readonly LayoutPass _layout;
    private readonly CanvasList _canvases;
    private Graphic? _lastHit;
    private Vector2 _lastHitAt = new(float.NaN);
    private int _lastHitVersion = -1;
    private Vector2 _lastHitScreen;

    /// <summary>The UI event routing of <paramref name="engine"/>; use <see cref="For"/> so an engine has
    /// one.</summary>
    public EventSystem(Engine engine)
    {
        _engine = engine;
        _layout = new LayoutPass(engine);
        _canvases = new CanvasList(engine);
    }

    /// <summary>The root canvases in draw order (see <see cref="UiTree.Canvases"/>).</summary>
    internal IReadOnlyList<Canvas> Canvases => _canvases.Current;

    /// <summary>The engine's event system, added when it has none yet (a canvas needs one to be clickable).</summary>
    public static EventSystem For(Engine engine) => engine.GetSystem<EventSystem>() ?? engine.AddSystem(new EventSystem(engine));

    /// <summary>The device back key went down (Escape, gamepad B).</summary>
    public event Action? BackPressed;

    /// <summary>The button that Enter presses and the arrow keys move from, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The control under the pointer, for looks and tests.</summary>
    public IPointerHandler? Hovered => _hovered;

    /// <summary>True when the pointer is over something the UI draws (or is dragging a UI control):
    /// world controls such as a mouse-orbit camera should leave the pointer alone then.</summary>
    public bool IsPointerOverUi => _overUi || _dragging is not null;

    /// <summary>Gives <paramref name="button"/> the focus (null: none).</summary>
    public void SetFocus(Button? button) => Focused = button;

    /// <summary>True while the pointer that went down on this control is still held.</summary>
    public bool IsPressing(IPointerHandler handler) => ReferenceEquals(_pressed, handler);

    /// <summary>Lays the canvases out, then routes this frame's pointer and keys to the controls, before any
    /// component's Update.</summary>
    public void EarlyUpdate(float deltaTime)
    {
        _layout.Run();
        RoutePointer();
        RouteKeys();
    }

    /// <summary>Lays the canvases out again after the frame's changes, so the frame is drawn where it will be hit
    /// next.</summary>
    public void LateUpdate(float deltaTime) => _layout.Run();

    /// <summary>Drops the hovered, pressed and dragged controls of the scene being left.</summary>
    public void SceneUnloading()
    {
        _hovered = _pressed = null;
        _dragCandidate = _dragging = null;
        _lastHit = null;
        _lastHitVersion = -1;
        Focused = null;
    }

    private void RoutePointer()
    {
        var input = _engine.Input;
        var position = input.PointerPosition;
        _pointer.Delta = position - _lastPosition;
        _pointer.Position = position;
        _lastPosition = position;

        var hit = HitUnderPointer(position);
        _overUi = hit is not null;
        var handler = UiTree.Handler<IPointerHandler>(hit?.GameObject);

        // While a press is held the hover still follows the pointer (a pressed button looks
        // normal once the finger slides off it); a drag keeps it on the dragged control.
        if (_dragging is null) SetHovered(handler);

        if (input.GetMouseButtonDown(0)) PointerDown(hit, handler, position);

        if (input.GetMouseButton(0) || input.GetMouseButtonDown(0)) PointerHeld(position);

        if (input.GetMouseButtonUp(0)) PointerUp(handler);
    }

    /// <summary>The hit test, done again only when the pointer or the UI moved.</summary>
    private Graphic? HitUnderPointer(Vector2 position)
    {
        var version = _engine.UiVersion;
        var screen = _engine.Input.ScreenSize;
        if (position == _lastHitAt && version == _lastHitVersion && screen == _lastHitScreen) return _lastHit;
        _lastHit = UiTree.Raycast(_engine, position);
        _lastHitAt = position;
        _lastHitVersion = version;
        _lastHitScreen = screen;
        return _lastHit;
    }

    private void PointerDown(Graphic? hit, IPointerHandler? handler, Vector2 position)
    {
        _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;
        _pointer.Dragging = false;
        SetHovered(handler);
        _pressed = handler is { IsInteractable: true } ? handler : null;
        _pressed?.OnPointerDown(_pointer);
        _dragCandidate = UiTree.Handler<IDragHandler>(hit?.GameObject);
        if (_dragCandidate is { DragsImmediately: true }) BeginDrag();
    }

    private void PointerHeld(Vector2 position)
    {
        if (_dragging is not null)
        {
            if (_pointer.Delta != Vector2.Zero) _dragging.OnDrag(_pointer);
            return;
        }
        if (_dragCandidate is null) return;
        var canvases = Canvases;
        var scale = canvases.Count > 0 ? canvases[0].ScaleFactor : 1f;
        if (Vector2.Distance(position, _pointer.PressPosition) < DragThreshold * scale) return;
        // The press has become a drag: whatever was pressed will not be clicked.
        if (_pressed is not null && !ReferenceEquals(_pressed, _dragCandidate))
        {
            _pressed.OnPointerUp(_pointer);
            _pressed = null;
        }
        _pointer.Delta = position - _pointer.PressPosition;
        BeginDrag();
        _dragging?.OnDrag(_pointer);
    }

    private void BeginDrag()
    {
        _dragging = _dragCandidate;
        _dragCandidate = null;
        _pointer.Dragging = true;
        _dragging?.OnBeginDrag(_pointer);
    }

    private void PointerUp(IPointerHandler? handlerUnderPointer)
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.OnPointerUp(_pointer);
        if (_dragging is not null)
        {
            _dragging.OnEndDrag(_pointer);
            _dragging = null;
        }
        else if (pressed is not null && ReferenceEquals(pressed, handlerUnderPointer) && pressed.IsInteractable)
        {
            pressed.OnPointerClick(_pointer);
        }
        _dragCandidate = null;
        _pointer.Dragging = false;
    }

    private void SetHovered(IPointerHandler? handler)
    {
        if (ReferenceEquals(handler, _hovered)) return;
        _hovered?.OnPointerExit(_pointer);
        _hovered = handler;
        _hovered?.OnPointerEnter(_pointer);
    }

    private void RouteKeys()
    {
        var input = _engine.Input;
        if (Focused is { CanPress: false }) Focused = null;
        // A key being captured for a binding is not also a menu key.
        if (input.Actions.Suspended) return;

        if (input.Actions.WentDown(ControlActions.Pause))
            BackPressed?.Invoke();

        if (input.GetKeyDown(Key.Tab) || input.GetGamepadButtonDown(GamepadButton.DpadDown) || input.GetGamepadButtonDown(GamepadButton.DpadRight))
            MoveFocus(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        else if (input.GetGamepadButtonDown(GamepadButton.DpadUp) || input.GetGamepadButtonDown(GamepadButton.DpadLeft))
            MoveFocus(-1);

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetGamepadButtonDown(GamepadButton.FaceDown))
        {
            // A focused button that a dialog has since covered is not what the player sees.
            var reachable = ReachableButtons();
            var target = Focused is not null && reachable.Contains(Focused) ? Focused : reachable.LastOrDefault(b => b.IsDefault);
            target?.Press();
        }
    }

    /// <summary>The topmost default button the player can see and press, or null.</summary>
    public Button? DefaultButton() => ReachableButtons().LastOrDefault(b => b.IsDefault);

    /// <summary>Buttons the pointer could press now (not covered by anything), in draw order.</summary>
    public List<Button> ReachableButtons()
    {
        var list = new List<Button>();
        foreach (var canvas in UiTree.Canvases(_engine))
        {
            foreach (var e in UiTree.Walk(canvas))
            {
                if (e.Rect.GetComponent<Button>() is not { CanPress: true } b) continue;
                if (Probes.Any(p => Hits(e, b, p))) list.Add(b);
            }
        }

        return list;
    }

    // Points of a button tried to see whether any part of it is uncovered.
    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    private bool Hits(UiElement e, Button b, Vector2 probe)
    {
        var r = e.ScreenRect;
        var point = new Vector2(r.X + r.Width * probe.X, r.Y + r.Height * probe.Y);
        if (e.Clip is { } clip && !clip.Contains(point)) return false;
        return UiTree.Handler<Button>(UiTree.Raycast(_engine, point)?.GameObject) == b;
    }

    private void MoveFocus(int step)
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0) { Focused = null; return; }
        var at = Focused is null ? (step > 0 ? -1 : 0) : buttons.IndexOf(Focused);
        Focused = buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
    }
}
