namespace Groundwork.Game.Content.Levels;

/// <summary>One city level as the player meets it: its mission text and the seconds on its clock.</summary>
public sealed record CityLevel(int Level, string Mission, int TimeLimit);
