using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Cameras;

/// <summary>A smooth hand-held shake: two slow wide noises and two quick small ones move the camera
/// about the position it started at.</summary>
public class CameraShake : Component
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    public Vector3 initPos;

    private NoiseSource[] sources = [];

    protected override void Start()
    {
        initPos = Transform.Position;
        sources = [new(bigSpeed), new(bigSpeed), new(smallSpeed), new(smallSpeed)];
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var bigX = sources[0].Next(dt);
        var bigY = sources[1].Next(dt);
        var smallX = sources[2].Next(dt);
        var smallY = sources[3].Next(dt);
        // The player's reduced shake scales the whole motion, not one of its two bands.
        var k = Frontend.AccessibilitySettings.For(Engine).ShakeFactor;
        Transform.Position = initPos + (k * new Vector3((bigX * bigRadius) + (smallX * smallRadius), (bigY * bigRadius) + (smallY * smallRadius), 0));
    }

    private sealed class NoiseSource(float speed)
    {
        private Vector2 seed = new(SharedRandom.Value, SharedRandom.Value);

        /// <summary>Moves along the noise and returns a value in -1..1.</summary>
        public float Next(float deltaTime)
        {
            seed += Vector2.One * speed * deltaTime;
            return (2 * PerlinNoise.Sample(seed.X, seed.Y)) - 1;
        }
    }
}
