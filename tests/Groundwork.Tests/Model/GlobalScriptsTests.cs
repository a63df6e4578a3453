/*
 * Guards the names and starting values of the static fields in GlobalScripts, and the methods that
 * change them as a group. AssertInitial holds the expected values and reads fields through a
 * delegate, so the same check serves a freshly loaded copy of the class and the shared one after a
 * reset. Dispose restores the shared values after each test.
 */
using System.Reflection;
using System.Runtime.Loader;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Model;

[Collection(ProcessWideState.Name)]
public sealed class GlobalScriptsTests : IDisposable
{
    /// <summary>
    /// The comparison is case-sensitive. Boolean fields not named here are expected to start false,
    /// so a new flag that starts true must be added.
    /// </summary>
    private static readonly string[] InitiallyTrue = ["bucketEmpty", "TruckisEmpty", "RequiredAngleFill"];

    public void Dispose() => GlobalScripts.ResetToInitialValues();

    [Fact]
    public void AFreshProcessStartsWithTheInitialValues()
    {
        // A separate load context gives the class a first touch, as a new process would.
        var context = new AssemblyLoadContext("fresh", isCollectible: true);
        try
        {
            // Loading the assembly into another context yields a separate type with its own static
            // fields, untouched by earlier tests. The values must therefore be read through this
            // type and not through typeof.
            var assembly = context.LoadFromAssemblyPath(typeof(GlobalScripts).Assembly.Location);
            var fresh = assembly.GetType(typeof(GlobalScripts).FullName!)!;
            AssertInitial(name => fresh.GetField(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null));
        }
        finally
        {
            // Permitted because the context was created as collectible. Unloading finishes only
            // once nothing refers to the context's objects.
            context.Unload();
        }
    }

    [Fact]
    public void ResettingGivesTheSameValuesAsAFreshProcess()
    {
        // Each field is moved away from its initial value, so a reset that skipped one of them
        // would be noticed.
        GlobalScripts.bucketEmpty = false;
        GlobalScripts.stoneCount = 12;
        GlobalScripts.CurrLevelIndex = 7;
        GlobalScripts.TruckAudioEmpting = true;

        GlobalScripts.ResetToInitialValues();

        AssertInitial(name => typeof(GlobalScripts).GetField(name)!.GetValue(null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TruckFullAndEmptyAreOpposite(bool full)
    {
        // Setting the opposite first forces the second call to change both flags, whatever their
        // initial values were.
        GlobalScripts.SetTruckFull(!full);
        GlobalScripts.SetTruckFull(full);

        Assert.Equal(full, GlobalScripts.TruckisFull);
        Assert.Equal(!full, GlobalScripts.TruckisEmpty);
    }

    [Fact]
    public void EveryFlagOfTheBlackboardIsThere()
    {
        var names = typeof(GlobalScripts).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name).ToHashSet();

        // Sets are compared, so order is irrelevant, but adding, removing or renaming a public
        // static field fails the test until this list is updated.
        Assert.Equal(new HashSet<string>
        {
            "CurrLevelIndex", "tweenCheck", "tweenCheckMode", "OnRCC", "DriveSetting",
            "bucketinGround", "bucketinTruck", "bucketMoved", "bucketfilled", "bucketEmpty", "RequiredAngleFill", "RequiredAngleEmpty",
            "TruckisFull", "TruckisEmpty", "TruckEmptyAngle",
            "ArmAudioGoingUp", "ArmAudioGoingDown", "BucketAudioRotatingUp", "BucketAudioRotatingDown",
            "ArmAudiofullAngle", "BucketAudiofullAngle", "TruckAudioBackisGoingUp", "TruckAudioBackisGoingDown", "TruckAudiofullAngle",
            "LoaderArmAudioGoingUp", "LoaderArmAudioGoingDown", "LoaderBucketAudioRotatingUp", "LoaderBucketAudioRotatingDown",
            "LoaderArmAudiofullAngle", "LoaderBucketAudiofullAngle", "BucketAudioFilling", "BucketAudioEmpting", "TruckAudioEmpting",
            "LoaderbucketinGround", "SnowRollerDiggerInGround", "stoneCount", "isForkCameraEnded",
        }, names);
    }

    private static void AssertInitial(Func<string, object?> read)
    {
        // The field list comes from the shared type, while the values come from whichever copy the
        // delegate reads.
        foreach (var field in typeof(GlobalScripts).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var value = read(field.Name);
            if (field.FieldType == typeof(bool))
            {
                // Passes when being on the list and being true agree, so it catches wrong values
                // in both directions.
                Assert.True(InitiallyTrue.Contains(field.Name) == (bool)value!, $"{field.Name} starts as {value}");
            }
            else
            {
                // Fields that are not boolean are taken to be int and must be 0; a float or string
                // field would throw at the cast.
                Assert.True((int)value! == 0, $"{field.Name} starts as {value}");
            }
        }
    }
}
