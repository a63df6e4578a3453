using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>A stretch of text with one look, cut from a label's rich text.</summary>
public sealed record TextRun(string Text, float FontSize, bool Bold, Color? Color);
