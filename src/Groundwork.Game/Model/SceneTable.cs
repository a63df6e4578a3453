namespace Groundwork.Game.Model;

/// <summary>The scenes and their build order. The menus follow each other (play loads the next
/// position, back the previous) and the gameplay scenes come in mode order after them.</summary>
public static class SceneTable
{
    public const string Start = "Start";
    public const string MainMenu = "MainMenu_Snow";
    public const string Selection = "Selection_Snow";
    public const string OffRoad = "SnowEnv";
    public const string City = "CityNew";
    public const string Tunnel = "Snow_Tunnel";
    public const string Story = "StoryNew";
    public const string Lifter = "LifterEnv";
    public const string Road = "RoadEnv";

    /// <summary>Build position of the first gameplay scene (the off-road one).</summary>
    public const int FirstGameplayIndex = 3;

    /// <summary>Scene names by build position.</summary>
    public static IReadOnlyList<string> BuildOrder { get; } =
        [Start, MainMenu, Selection, OffRoad, City, Tunnel, Story, Lifter, Road];

    /// <summary>The gameplay scene of a mode.</summary>
    public static string GameplayScene(ModeType mode) => BuildOrder[GameplayIndex(mode)];

    /// <summary>The build position of a mode's gameplay scene.</summary>
    public static int GameplayIndex(ModeType mode) => FirstGameplayIndex + (int)ModeTable.Normalize((int)mode);

    /// <summary>The build position of a scene, or -1 when no scene has that name.</summary>
    public static int IndexOf(string sceneName)
    {
        for (var i = 0; i < BuildOrder.Count; i++)
        {
            if (BuildOrder[i] == sceneName)
            {
                return i;
            }
        }

        return -1;
    }
}
