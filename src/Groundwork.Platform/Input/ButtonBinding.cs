using System.Text.Json.Serialization;

namespace Groundwork.Platform.Input;

/// <summary>What triggers one button action: a key, a gamepad button and, where the action allows it, toggle instead of hold.</summary>
public sealed class ButtonBinding
{
    /// <summary>The key, or <see cref="Key.None"/>.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Key>))]
    public Key Key { get; set; }

    /// <summary>The gamepad button, or <see cref="GamepadButton.Unknown"/> for none.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<GamepadButton>))]
    public GamepadButton Pad { get; set; }

    /// <summary>A press switches the action on and the next press off, instead of holding it.</summary>
    /// <value>Default is false. Only actions that offer it read it.</value>
    public bool Toggle { get; set; }

    /// <summary>A copy that can be changed without touching this one.</summary>
    public ButtonBinding Copy() => (ButtonBinding)MemberwiseClone();
}
