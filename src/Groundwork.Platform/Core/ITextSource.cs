namespace Groundwork.Platform.Core;

/// <summary>Anything that shows text to the player.</summary>
public interface ITextSource
{
    /// <summary>The text as the player sees it, markup removed.</summary>
    string Text { get; }
}
