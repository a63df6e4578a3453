using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Game.Vehicles;

/// <summary>Raises and lowers the forklift's carriage with the work stick, inside its height limits.</summary>
public class ForkLiftController : Component
{
    /// <summary>The fork stick. The throttle already owns "Vertical" on this platform, so the forks
    /// listen to the work stick's vertical axis instead.</summary>
    public const string ForkAxis = "Joystick Move Y";
    public const string BasicName = "ForkLiftBasic";
    public const int ForkSoundSlot = 11;
    public const float BasicStartHeight = -0.075f;
    public const float ProStartHeight = 0f;

    public GameObject? lifter;
    public float speed = 1f;
    public float minValue = -0.223f;
    public float maxValue = 0.08f;
    public float verticalValue;
    public bool isStopSound;

    protected override void Start()
    {
        if (lifter is null)
        {
            return;
        }

        var local = lifter.Transform.LocalPosition;
        lifter.Transform.LocalPosition = local with { Y = GameObject.Name == BasicName ? BasicStartHeight : ProStartHeight };
    }

    protected override void Update()
    {
        verticalValue = Input.GetAxis(ForkAxis);
        if (verticalValue == 0f)
        {
            if (!isStopSound)
            {
                SoundManager.instance?.StopEffect(ForkSoundSlot);
                isStopSound = true;
            }

            return;
        }

        if (lifter is null)
        {
            return;
        }

        var carriage = lifter.Transform;
        var before = carriage.LocalPosition;
        carriage.Position += new Vector3(0, verticalValue * Time.DeltaTime * speed, 0);

        // On a tilted forklift a world-vertical step also slides the carriage along the mast's other
        // axes; keep those so the carriage never creeps off its mast.
        var height = MathF.Max(MathF.Min(carriage.LocalPosition.Y, maxValue), minValue);
        carriage.LocalPosition = before with { Y = height };
        SoundManager.instance?.PlayEffect_Instance(ForkSoundSlot);
        isStopSound = false;
    }
}
