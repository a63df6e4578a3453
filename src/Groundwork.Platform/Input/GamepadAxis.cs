namespace Groundwork.Platform.Input;

/// <summary>Analogue gamepad controls; the values are the usual desktop axis codes, so hosts map them directly.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, -1 (left) to 1 (right).</summary>
    LeftX = 0,

    /// <summary>Left stick, -1 (up) to 1 (down), as pads report it.</summary>
    LeftY = 1,

    /// <summary>Right stick, -1 (left) to 1 (right).</summary>
    RightX = 2,

    /// <summary>Right stick, -1 (up) to 1 (down).</summary>
    RightY = 3,

    /// <summary>Left trigger travel: -1 released to 1 fully pulled.</summary>
    LeftTrigger = 4,

    /// <summary>Right trigger travel: -1 released to 1 fully pulled.</summary>
    RightTrigger = 5,
}
