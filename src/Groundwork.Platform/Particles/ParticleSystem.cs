using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Particles;

/// <summary>
/// Emits and moves small camera-facing sprites: a steady rate and bursts per cycle, each particle
/// with its lifetime, speed inside a cone, gravity, size and colour over its life. Simulated
/// once per frame in scaled time by <see cref="ParticleSimulation"/>; drawn by the desktop.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static int seedCounter;

    private Particle[] _particles = [];
    private int _count;
    private Random? _random;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;

    /// <summary>Seconds per emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>Whether emission starts a new cycle when <see cref="Duration"/> runs out.</summary>
    /// <value>Default is true.</value>
    public bool Looping { get; set; } = true;
    /// <summary>Whether the system starts playing when it becomes active.</summary>
    /// <value>Default is true.</value>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    /// <summary>Extra particles emitted at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    /// <value>Default is 1 to 1.5.</value>
    public FloatRange StartLifetime { get; set; } = new(1f, 1.5f);
    /// <summary>Speed at birth along the emission cone, metres per second.</summary>
    /// <value>Default is 2 to 3.</value>
    public FloatRange StartSpeed { get; set; } = new(2f, 3f);
    /// <summary>Edge of the quad at birth, metres.</summary>
    /// <value>Default is 0.3 to 0.5.</value>
    public FloatRange StartSize { get; set; } = new(0.3f, 0.5f);
    /// <summary>Turn of the quad at birth, degrees.</summary>
    /// <value>Default is 0 to 360.</value>
    public FloatRange StartRotation { get; set; } = new(0f, 360f);
    /// <summary>Spin of the quad, degrees per second.</summary>
    /// <value>Default is 0.</value>
    public FloatRange RotationSpeed { get; set; } = new(0f);
    /// <summary>Colour at birth, multiplied by <see cref="ColorOverLifetime"/>.</summary>
    /// <value>Default is white.</value>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Emission direction in the emitter's local space; particles leave inside a cone around it.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone around <see cref="Direction"/>, degrees.</summary>
    /// <value>Default is 25.</value>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start at random inside a sphere of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Multiplier of the 9.81 m/s² pull downwards.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (air resistance).</summary>
    public float Drag { get; set; }

    /// <summary>Size factor over a particle's life (0 birth, 1 death).</summary>
    /// <value>Default is a constant 1.</value>
    public FloatCurve SizeOverLifetime { get; set; } = FloatCurve.Constant(1f);
    /// <summary>Colour factor over a particle's life.</summary>
    /// <value>Default fades white out to transparent.</value>
    public ColorGradient ColorOverLifetime { get; set; } = ColorGradient.FadeOut(Color.White);
    /// <summary>Most particles alive at once; births beyond it are skipped.</summary>
    /// <value>Default is 300.</value>
    public int MaxParticles { get; set; } = 300;
    /// <summary>Whether particles stay where they were born (world) or move with the emitter (local).</summary>
    /// <value>Default is <see cref="Particles.SimulationSpace.World"/>.</value>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    /// <summary>How particles mix with what is behind them.</summary>
    /// <value>Default is <see cref="ParticleBlend.Alpha"/>.</value>
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Same seed, same particles; 0 picks one (still the same from run to run).</summary>
    public int RandomSeed { get; set; }

    /// <summary>True from Play until Stop; a finished cycle that does not loop ends it once the last particle dies.</summary>
    public bool IsPlaying => _playing && (_emitting || _count > 0);
    /// <summary>Playing and giving birth to particles.</summary>
    public bool IsEmitting => _playing && _emitting;
    /// <summary>Whether any particle is alive.</summary>
    public bool IsAlive => _count > 0;
    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;
    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>Starts emitting from the start of a cycle; with children, their systems too.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (system._playing && system._emitting) continue;
            system._playing = true;
            system._emitting = true;
            system._cycleTime = 0;
            system._emitDebt = 0;
            system._nextBurst = 0;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system._playing = false;
            system._emitting = false;
            if (clear) system._count = 0;
        }
    }

    /// <summary>Removes every live particle at once (of the child systems too, with <paramref name="withChildren"/>);
    /// emission goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system._count = 0;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        ParticleSimulation.For(Engine.Require()).Register(this);
        if (!PlayOnAwake) return;
        _count = 0;
        Play(withChildren: false);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => ParticleSimulation.For(Engine.Require()).Unregister(this);

    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (_playing && _emitting) EmitFor(dt);
    }

    private void EmitFor(float dt)
    {
        _cycleTime += dt;
        _emitDebt += RateOverTime * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        for (var i = 0; i < due; i++) Spawn();

        if (Bursts.Count > 0)
        {
            var bursts = Bursts.OrderBy(b => b.Time).ToArray();
            while (_nextBurst < bursts.Length && bursts[_nextBurst].Time <= _cycleTime) Emit(bursts[_nextBurst++].Count);
        }

        if (_cycleTime < Duration) return;
        if (Looping)
        {
            _cycleTime -= Duration;
            _nextBurst = 0;
        }
        else
        {
            _emitting = false;
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        var keep = Math.Max(0, 1 - Drag * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            var life = p.NormalizedAge;
            p.Size = p.StartSize * SizeOverLifetime.Evaluate(life);
            var tint = ColorOverLifetime.Evaluate(life);
            p.Color = new Color(p.StartColor.R * tint.R, p.StartColor.G * tint.G, p.StartColor.B * tint.B, p.StartColor.A * tint.A);
            i++;
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        var random = _random ??= new Random(RandomSeed != 0 ? RandomSeed : Interlocked.Increment(ref seedCounter));

        var direction = ConeDirection(random);
        var offset = RandomInSphere(random) * ShapeRadius;
        var speed = StartSpeed.Pick(random);
        Vector3 position, velocity;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(offset);
            velocity = Transform.TransformDirection(direction) * speed;
        }
        else
        {
            position = offset;
            velocity = direction * speed;
        }
        var size = StartSize.Pick(random);
        var color = ColorOverLifetime.Evaluate(0);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = Math.Max(0.01f, StartLifetime.Pick(random)),
            StartSize = size,
            Size = size * SizeOverLifetime.Evaluate(0),
            Rotation = StartRotation.Pick(random),
            RotationSpeed = RotationSpeed.Pick(random),
            StartColor = StartColor,
            Color = new Color(StartColor.R * color.R, StartColor.G * color.G, StartColor.B * color.B, StartColor.A * color.A),
        };
    }

    private Vector3 ConeDirection(Random random)
    {
        var axis = Direction.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(Direction);
        // Uniform over the cap of the cone: cos of the angle picked evenly between cos(cone) and 1.
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0, 180) * MathF.PI / 180);
        var cos = 1 - (float)random.NextDouble() * (1 - cosMax);
        var sin = MathF.Sqrt(Math.Max(0, 1 - cos * cos));
        var around = (float)random.NextDouble() * 2 * MathF.PI;
        var side = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(around) + up * MathF.Sin(around)) * sin;
    }

    private static Vector3 RandomInSphere(Random random)
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
    }

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: false) : [this];
}
