using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Particles;

/// <summary>
/// Ready looks for the building site: each sets up a particle system and returns it, so a
/// scene writes <c>ParticlePresets.Dust(go.AddComponent&lt;ParticleSystem&gt;())</c>.
/// </summary>
public static class ParticlePresets
{
    /// <summary>
    /// Hot sparks from a saw or a drill: small, bright, falling. Blended, not added: added light
    /// vanishes against sunlit snow, while saturated orange reads on snow and in a tunnel alike.
    /// </summary>
    public static ParticleSystem Sparks(ParticleSystem ps)
    {
        ps.Blend = ParticleBlend.Alpha;
        ps.RateOverTime = 70;
        ps.StartLifetime = new(0.25f, 0.55f);
        ps.StartSpeed = new(3f, 6.5f);
        ps.ConeAngle = 35;
        ps.GravityModifier = 1f;
        ps.StartSize = new(0.05f, 0.1f);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        ps.ColorOverLifetime = new ColorGradient((0, new Color(1, 0.85f, 0.3f)), (0.4f, new Color(1, 0.5f, 0.08f)), (1, new Color(0.85f, 0.2f, 0.02f, 0)));
        ps.MaxParticles = 200;
        return ps;
    }

    /// <summary>Earth dust kicked up by wheels and blades: slow, soft, growing puffs.</summary>
    public static ParticleSystem Dust(ParticleSystem ps)
    {
        ps.RateOverTime = 14;
        ps.StartLifetime = new(1.5f, 2.5f);
        ps.StartSpeed = new(0.4f, 1.4f);
        ps.ConeAngle = 60;
        ps.ShapeRadius = 0.4f;
        ps.GravityModifier = -0.02f;
        ps.Drag = 0.8f;
        ps.StartSize = new(0.6f, 1.1f);
        ps.RotationSpeed = new(-30, 30);
        ps.SizeOverLifetime = FloatCurve.Linear(0.6f, 2.2f);
        ps.ColorOverLifetime = ColorGradient.Puff(new Color(0.66f, 0.56f, 0.44f), 0.45f);
        return ps;
    }

    /// <summary>Snow thrown off a roller or a blade: white-blue flakes in an arc.</summary>
    public static ParticleSystem SnowSpray(ParticleSystem ps)
    {
        ps.RateOverTime = 60;
        ps.StartLifetime = new(0.6f, 1.1f);
        ps.StartSpeed = new(2.5f, 5f);
        ps.ConeAngle = 30;
        ps.ShapeRadius = 0.3f;
        ps.GravityModifier = 0.7f;
        ps.Drag = 0.4f;
        ps.StartSize = new(0.12f, 0.3f);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 1.6f);
        ps.ColorOverLifetime = ColorGradient.FadeOut(new Color(0.93f, 0.96f, 1f, 0.9f));
        return ps;
    }

    /// <summary>Wet earth flung from a bucket or tyres: dark clods that drop fast.</summary>
    public static ParticleSystem Mud(ParticleSystem ps)
    {
        ps.RateOverTime = 30;
        ps.StartLifetime = new(0.6f, 1f);
        ps.StartSpeed = new(2.5f, 4.5f);
        ps.ConeAngle = 30;
        ps.GravityModifier = 1.3f;
        ps.StartSize = new(0.12f, 0.26f);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.8f);
        ps.ColorOverLifetime = ColorGradient.FadeOut(new Color(0.33f, 0.23f, 0.14f));
        return ps;
    }

    /// <summary>An explosion: one burst of fire turning to rolling grey smoke; plays once.</summary>
    public static ParticleSystem Blast(ParticleSystem ps)
    {
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 30;
        ps.Bursts = [new ParticleBurst(0, 90)];
        ps.StartLifetime = new(1.4f, 2.6f);
        ps.StartSpeed = new(3f, 9f);
        ps.ConeAngle = 180;
        ps.ShapeRadius = 0.8f;
        ps.Drag = 2.2f;
        ps.GravityModifier = -0.06f;
        ps.StartSize = new(0.8f, 1.6f);
        ps.RotationSpeed = new(-60, 60);
        ps.SizeOverLifetime = FloatCurve.Linear(0.5f, 3.5f);
        ps.ColorOverLifetime = new ColorGradient(
            (0, new Color(1, 0.95f, 0.75f)), (0.12f, new Color(1, 0.55f, 0.15f)),
            (0.35f, new Color(0.35f, 0.32f, 0.3f, 0.85f)), (1, new Color(0.45f, 0.43f, 0.42f, 0)));
        ps.MaxParticles = 200;
        return ps;
    }

    /// <summary>Flames licking up from a fire: short-lived tongues, hot at the root, dying red.</summary>
    public static ParticleSystem Flames(ParticleSystem ps)
    {
        ps.RateOverTime = 45;
        ps.StartLifetime = new(0.5f, 1.0f);
        ps.StartSpeed = new(1.2f, 2.6f);
        ps.ConeAngle = 18;
        ps.ShapeRadius = 1.1f;
        ps.GravityModifier = -0.25f;
        ps.StartSize = new(0.8f, 1.4f);
        ps.RotationSpeed = new(-90, 90);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.25f);
        ps.ColorOverLifetime = new ColorGradient(
            (0, new Color(1, 0.92f, 0.55f, 0.95f)), (0.35f, new Color(1, 0.5f, 0.08f, 0.9f)), (1, new Color(0.7f, 0.12f, 0.02f, 0)));
        ps.MaxParticles = 150;
        return ps;
    }

    /// <summary>Thick smoke rising from a fire: big, slow, spreading puffs of <paramref name="colour"/>.</summary>
    public static ParticleSystem Smoke(ParticleSystem ps, Color colour)
    {
        ps.RateOverTime = 10;
        ps.StartLifetime = new(3f, 4.5f);
        ps.StartSpeed = new(1.6f, 2.6f);
        ps.ConeAngle = 14;
        ps.ShapeRadius = 0.9f;
        ps.GravityModifier = -0.04f;
        ps.Drag = 0.25f;
        ps.StartSize = new(1.4f, 2.2f);
        ps.RotationSpeed = new(-25, 25);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 3.6f);
        ps.ColorOverLifetime = ColorGradient.Puff(colour, 0.85f);
        ps.MaxParticles = 120;
        return ps;
    }

    /// <summary>A water jet from a hose or cannon: a tight, fast stream that arcs and spreads into spray.</summary>
    public static ParticleSystem WaterJet(ParticleSystem ps)
    {
        ps.PlayOnAwake = false;
        ps.RateOverTime = 140;
        ps.StartLifetime = new(0.6f, 0.75f);
        ps.StartSpeed = new(15f, 17f);
        ps.ConeAngle = 3;
        ps.ShapeRadius = 0.05f;
        ps.GravityModifier = 0.35f;
        ps.StartSize = new(0.14f, 0.22f);
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 3.2f);
        ps.ColorOverLifetime = new ColorGradient((0, new Color(0.85f, 0.93f, 1f, 0.9f)), (0.7f, new Color(0.8f, 0.9f, 1f, 0.7f)), (1, new Color(0.9f, 0.95f, 1f, 0)));
        ps.MaxParticles = 160;
        return ps;
    }
}
