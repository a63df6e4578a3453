using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Clips the element's children to its rectangle (scroll view viewports): outside it they are neither drawn nor hit.</summary>
public sealed class Mask : Component
{
}
