/*
 * Checks the static flags of GlobalScripts: their starting values, their reset, the truck's full
 * and empty pair, and the exact set of names. The values sit in a GlobalFlags object held by the
 * current engine, so tests write through the static properties while AssertInitial reads that
 * object back by reflection. Two tests first spoil some values, then either create another engine
 * or call the reset, and both ways must lead to the same state.
 */
using System.Reflection;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Model;

public sealed class GlobalScriptsTests : IDisposable
{
    /// <summary>
    /// Bool flags expected to start true. AssertInitial wants false or 0 from a field not listed
    /// here, so a new flag that starts true has to be added.
    /// </summary>
    private static readonly string[] InitiallyTrue = ["bucketEmpty", "TruckisEmpty", "RequiredAngleFill"];

    private readonly Engine engine = new(new BuildSettings());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_new_engine_starts_with_the_initial_values()
    {
        GlobalScripts.bucketEmpty = false;
        GlobalScripts.stoneCount = 12;

        using var next = new Engine(new BuildSettings());

        AssertInitial();
    }

    [Fact]
    public void Resetting_gives_the_values_of_a_new_engine()
    {
        GlobalScripts.bucketEmpty = false;
        GlobalScripts.stoneCount = 12;
        GlobalScripts.CurrLevelIndex = 7;
        GlobalScripts.TruckAudioEmpting = true;

        GlobalScripts.ResetToInitialValues();

        AssertInitial();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Truck_full_and_empty_are_opposite(bool full)
    {
        // Setting the opposite first forces the second call to turn both flags over: for full =
        // true, TruckisFull goes false to true and TruckisEmpty true to false.
        GlobalScripts.SetTruckFull(!full);
        GlobalScripts.SetTruckFull(full);

        Assert.Equal(full, GlobalScripts.TruckisFull);
        Assert.Equal(!full, GlobalScripts.TruckisEmpty);
    }

    [Fact]
    public void Every_flag_of_the_blackboard_is_there()
    {
        var names = new HashSet<string>
        {
            "CurrLevelIndex", "tweenCheck", "tweenCheckMode", "OnRCC", "DriveSetting",
            "bucketinGround", "bucketinTruck", "bucketMoved", "bucketfilled", "bucketEmpty", "RequiredAngleFill", "RequiredAngleEmpty",
            "TruckisFull", "TruckisEmpty", "TruckEmptyAngle",
            "ArmAudioGoingUp", "ArmAudioGoingDown", "BucketAudioRotatingUp", "BucketAudioRotatingDown",
            "ArmAudiofullAngle", "BucketAudiofullAngle", "TruckAudioBackisGoingUp", "TruckAudioBackisGoingDown", "TruckAudiofullAngle",
            "LoaderArmAudioGoingUp", "LoaderArmAudioGoingDown", "LoaderBucketAudioRotatingUp", "LoaderBucketAudioRotatingDown",
            "LoaderArmAudiofullAngle", "LoaderBucketAudiofullAngle", "BucketAudioFilling", "BucketAudioEmpting", "TruckAudioEmpting",
            "LoaderbucketinGround", "SnowRollerDiggerInGround", "stoneCount", "isForkCameraEnded",
        };
        // Sets are compared both ways, so a flag added, renamed or dropped in GlobalFlags or in
        // GlobalScripts alone fails here.
        Assert.Equal(names, Flags().Select(f => f.Name).ToHashSet());
        Assert.Equal(names, typeof(GlobalScripts).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(p => p.Name).ToHashSet());
    }

    // The blackboard's values live in the run's flag set; reading it shows what every caller sees.
    private static FieldInfo[] Flags() => typeof(GlobalFlags).GetFields(BindingFlags.Public | BindingFlags.Instance);

    internal static void AssertInitial()
    {
        var current = Engine.Current.Local<GlobalFlags>();
        foreach (var field in Flags())
        {
            var value = field.GetValue(current);
            if (field.FieldType == typeof(bool))
            {
                // Passes when being listed and being true agree: bucketEmpty must be true,
                // bucketfilled must be false.
                Assert.True(InitiallyTrue.Contains(field.Name) == (bool)value!, $"{field.Name} starts as {value}");
            }
            else
            {
                // The value is unboxed as int, so a float field, for instance, would throw here
                // instead of failing the assertion.
                Assert.True((int)value! == 0, $"{field.Name} starts as {value}");
            }
        }
    }
}
