using System.Reflection;
using System.Text.RegularExpressions;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;

namespace Groundwork.Tests.Architecture;

/// <summary>The layers point one way: the engine knows no kind of vehicle and no part of the game, and the game
/// reaches the window only through the engine. (That the window applies no game rule is kept by the Desktop
/// project's banned-symbols file, a build error.)</summary>
public sealed partial class LayerRulesTests
{
    // The machines of the game, as words of a name. "Loader" counts only at the start of a name, so that the
    // engine's SceneLoader is no wheel loader.
    private static readonly HashSet<string> VehicleWords =
        ["Forklift", "Excavator", "Dumper", "Truck", "Roller", "Cutter", "Digger", "Paver", "Lifter", "Bulldozer", "Worker"];

    [Fact]
    public void The_engine_names_no_vehicle_of_the_game()
    {
        var named = PublicNames(typeof(Engine).Assembly).Where(NamesAVehicle).ToList();

        Assert.True(named.Count == 0, "The engine names vehicles of the game: " + string.Join(", ", named));
    }

    [Fact]
    public void The_engine_references_no_game_and_the_game_no_window_library()
    {
        Assert.DoesNotContain(typeof(Engine).Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Groundwork.Game", StringComparison.Ordinal));
        Assert.DoesNotContain(typeof(GameRuntime).Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("IsForklift", true)]
    [InlineData("LoaderLift", true)]
    [InlineData("DumpTruckModel", true)]
    [InlineData("SceneLoader", false)]
    [InlineData("VehicleController", false)]
    public void A_name_names_a_vehicle_by_its_words(string name, bool names) => Assert.Equal(names, NamesAVehicle(name));

    private static bool NamesAVehicle(string name)
    {
        var words = Words().Matches(name.Split('.')[^1]).Select(m => m.Value).ToArray();
        return words.Any(VehicleWords.Contains) || (words.Length > 0 && words[0] == "Loader");
    }

    // Every type the engine offers and every member it offers on them.
    private static IEnumerable<string> PublicNames(Assembly assembly)
    {
        const BindingFlags Offered = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetExportedTypes())
        {
            yield return type.FullName!;
            foreach (var member in type.GetMembers(Offered))
            {
                yield return $"{type.Name}.{member.Name}";
            }
        }
    }

    [GeneratedRegex("[A-Z][a-z0-9]*|[a-z][a-z0-9]*")]
    private static partial Regex Words();
}
