namespace Groundwork.Platform.Ads;

/// <summary>What a load asks for: keywords and extras. The one extra the game sets is the
/// player's answer to personalised ads (<see cref="NonPersonalisedExtra"/>).</summary>
public sealed class AdRequest
{
    /// <summary>The extra that asks for ads not personalised to the player, with the value "1".</summary>
    public const string NonPersonalisedExtra = "npa";

    internal AdRequest(IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> extras)
    {
        Keywords = keywords;
        Extras = extras;
    }

    /// <summary>Words that describe the game's audience.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>Further key-value options for the network.</summary>
    public IReadOnlyDictionary<string, string> Extras { get; }

    /// <summary>Whether the request holds no keyword and no extra.</summary>
    public bool IsEmpty => Keywords.Count == 0 && Extras.Count == 0;

    /// <summary>Whether the ads served for this request may be personalised.</summary>
    public bool Personalised => !(Extras.TryGetValue(NonPersonalisedExtra, out var value) && value == "1");
}
