namespace Groundwork.Platform.Ads;

/// <summary>One house ad card: a promotion of another mode or vehicle of the game, drawn in code.</summary>
public sealed class HouseAdCreative
{
    /// <summary>The card's title.</summary>
    public string Headline { get; set; } = "";

    /// <summary>The card's line of text.</summary>
    public string Body { get; set; } = "";

    /// <summary>The card's button caption.</summary>
    /// <value>Default is "Play now".</value>
    public string CallToAction { get; set; } = "Play now";

    /// <summary>What the card's picture shows: excavator, dumpTruck, loader, forklift, roller, tunnel, road, city.</summary>
    public string Art { get; set; } = "excavator";

    /// <summary>Card colour as #RRGGBB.</summary>
    public string Accent { get; set; } = "#F2A516";
}
