namespace Groundwork.Platform.Ads;

/// <summary>Builds an <see cref="AdRequest"/>.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> keywords = [];
    private readonly Dictionary<string, string> extras = [];

    /// <summary>Adds <paramref name="keyword"/>; returns the builder for chaining.</summary>
    public AdRequestBuilder AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }

    /// <summary>Sets the option <paramref name="key"/> to <paramref name="value"/>; returns the builder for
    /// chaining.</summary>
    public AdRequestBuilder AddExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }

    /// <summary>Asks for personalised ads or, when the player has not agreed to them, for ads
    /// chosen without the player's data.</summary>
    public AdRequestBuilder SetPersonalised(bool personalised)
    {
        if (personalised) extras.Remove(AdRequest.NonPersonalisedExtra);
        else extras[AdRequest.NonPersonalisedExtra] = "1";
        return this;
    }

    /// <summary>The request with what was added.</summary>
    public AdRequest Build() => new(keywords.ToArray(), new Dictionary<string, string>(extras));
}
