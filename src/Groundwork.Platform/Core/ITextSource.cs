namespace Groundwork.Platform.Core;

/// <summary>Anything that shows text to the player.</summary>
public interface ITextSource
{
    string Text { get; }
}
