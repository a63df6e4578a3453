namespace Groundwork.Platform.Ads;

/// <summary>What a load asks for. The game's requests are empty: no keywords, extras or consent data.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> extras)
    {
        Keywords = keywords;
        Extras = extras;
    }

    public IReadOnlyList<string> Keywords { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }

    public bool IsEmpty => Keywords.Count == 0 && Extras.Count == 0;
}
