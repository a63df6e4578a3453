using System.Numerics;

namespace Groundwork.Game.Content.Models;

/// <summary>The wheels of the stone machines' common carrier: big tyres on stiff springs, the
/// front pair steering, the rear pair driven.</summary>
public static class CarrierWheels
{
    public static Wheel Wheel(string name, float x, float z, bool steers, float spring) =>
        new(name, new Vector3(x, 0.85f, z), 0.55f, 0.45f, steers) { Spring = spring, Damper = 7500f, SuspensionDistance = 0.3f };
}
