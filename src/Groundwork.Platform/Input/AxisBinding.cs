using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Input;

/// <summary>What drives one named axis: two pairs of keys, a gamepad stick, and how the axis is tuned.</summary>
public sealed class AxisBinding
{
    /// <summary>The key that pushes the axis towards -1.</summary>
    /// <value><see cref="Key.None"/> when the slot is empty.</value>
    [JsonConverter(typeof(JsonStringEnumConverter<Key>))]
    public Key Negative { get; set; }

    /// <summary>The key that pushes the axis towards +1.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Key>))]
    public Key Positive { get; set; }

    /// <summary>A second key towards -1 (the arrow keys beside the letters), or <see cref="Key.None"/>.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Key>))]
    public Key AltNegative { get; set; }

    /// <summary>A second key towards +1, or <see cref="Key.None"/>.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Key>))]
    public Key AltPositive { get; set; }

    /// <summary>The gamepad stick axis. A stick's vertical reads pushed up as +1.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<GamepadAxis>))]
    public GamepadAxis Stick { get; set; }

    /// <summary>Turns the axis round, for keys and stick alike.</summary>
    /// <value>Default is false.</value>
    public bool Invert { get; set; }

    /// <summary>How far the stick moves, as a fraction of its travel, before the axis moves at all.</summary>
    /// <value>Default is 0.15; 0 to 0.9.</value>
    [Range(0, 0.9)]
    public float DeadZone { get; set; } = 0.15f;

    /// <summary>Factor on the axis value from keys and stick (the result still stops at ±1).</summary>
    /// <value>Default is 1; 0.25 to 2.5.</value>
    [Range(0.25, 2.5)]
    public float Sensitivity { get; set; } = 1f;

    /// <summary>A copy that can be changed without touching this one.</summary>
    public AxisBinding Copy() => (AxisBinding)MemberwiseClone();

    /// <summary>The key in a slot.</summary>
    public Key KeyIn(KeySlot slot) => slot switch
    {
        KeySlot.Negative => Negative,
        KeySlot.Positive => Positive,
        KeySlot.AltNegative => AltNegative,
        KeySlot.AltPositive => AltPositive,
        _ => Key.None,
    };

    /// <summary>Puts a key in a slot.</summary>
    public void SetKey(KeySlot slot, Key key)
    {
        switch (slot)
        {
            case KeySlot.Negative: Negative = key; break;
            case KeySlot.Positive: Positive = key; break;
            case KeySlot.AltNegative: AltNegative = key; break;
            case KeySlot.AltPositive: AltPositive = key; break;
        }
    }
}
