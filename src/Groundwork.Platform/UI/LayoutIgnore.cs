using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Keeps a child out of its parent's layout (a badge placed by hand).</summary>
public sealed class LayoutIgnore : Component
{
}
