using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>
/// The gallery's sound and motion showcase: a playing sound, an animated model, a particle effect
/// and a tween are added here, beside the UI pieces, by the media kit.
/// </summary>
internal static class GalleryMedia
{
    public static void Build(Transform canvas)
    {
        GalleryMediaContent.Build(canvas);
    }
}
