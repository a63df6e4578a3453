using Groundwork.Platform.Input;

namespace Groundwork.Desktop.App;

/// <summary>
/// One mouse button between frames. The devices are polled several times a frame; every change a
/// poll sees is kept and handed to the engine in order, at most one press a frame: a press and
/// release inside one frame is a tap (down and up that frame), a release followed by a new press
/// waits a frame so the first click still ends where it began.
/// </summary>
internal sealed class ButtonEdges
{
    // Far more than a hand can click in the frames a burst takes to hand over.
    private const int MaxPending = 8;

    private bool _polled;
    private bool _fed;
    private int _pending; // changes since the state last fed; they alternate, so a count says it all

    public void Observe(bool down)
    {
        if (down == _polled) return;
        _polled = down;
        // A full backlog drops a whole press and release, which keeps the order intact.
        _pending = _pending < MaxPending ? _pending + 1 : _pending - 1;
    }

    public void Feed(InputState input, int button)
    {
        if (_pending > 0 && !_fed)
        {
            if (_pending >= 2)
            {
                input.TapMouseButton(button);
                _pending -= 2;
            }
            else
            {
                _fed = true;
                _pending = 0;
            }
        }
        else if (_pending > 0)
        {
            _fed = false;
            _pending--;
        }
        input.SetMouseButton(button, _fed);
    }
}
