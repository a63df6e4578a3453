/*
 * Assigns out-of-range values to engine properties and expects the setters to throw at once, with
 * no host or scene running; one test pins values that must be accepted.
 */
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Tests.Vehicles;

/// <summary>The engine's tuning values refuse what would turn into NaN or nonsense frames later.</summary>
public sealed class SetterCheckTests
{
    /// <summary>
    /// NaN needs care in the setter: ordered comparisons with it are false, so a plain test for
    /// value &lt; 0 would let it pass.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_vehicle_refuses_a_speed_limit_that_is_not_a_speed(float limit) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new VehicleController { MaxSpeed = limit });

    [Fact]
    public void Zero_and_full_brake_from_outside_are_fine()
    {
        // Zero is a valid speed limit, and BrakeInput is stored as given, not cut to 1.
        var vehicle = new VehicleController { MaxSpeed = 0, BrakeInput = 20000f };
        Assert.Equal(0, vehicle.MaxSpeed);
        Assert.Equal(20000f, vehicle.BrakeInput);
    }

    [Fact]
    public void Cameras_lights_and_fog_refuse_values_they_cannot_draw()
    {
        // Perspective uses the tangent of half the angle, which has no finite value at 90 degrees.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Camera { FieldOfView = 180f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new Camera { NearClip = 0f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new Light { Intensity = -0.5f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderSettings { FogEnd = 0f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new Material(Color.White) { Glossiness = 1.5f });
    }
}
