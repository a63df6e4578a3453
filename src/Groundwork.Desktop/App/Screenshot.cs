using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>Saves what the window shows as a PNG; call after drawing, before the frame ends.</summary>
internal static class Screenshot
{
    public static bool Save(string path) =>
        Export(path, "Screenshot", "the screenshot", () =>
        {
            Rlgl.DrawRenderBatchActive(); // what is still queued (text, UI) must be in the picture
            return Raylib.LoadImageFromScreen();
        });

    /// <summary>Saves the scene alone, drawn by <paramref name="draw"/> into a target of its own
    /// (given its framebuffer) rather than read from the window, which may be hidden.</summary>
    public static bool SaveScene(string path, int width, int height, Action<uint> draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            return Export(path, "Scene picture", "the scene picture", () =>
            {
                Raylib.BeginTextureMode(target);
                draw(target.Id);
                Raylib.EndTextureMode();
                var image = Raylib.LoadImageFromTexture(target.Texture);
                Raylib.ImageFlipVertical(ref image);
                return image;
            });
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    private static bool Export(string path, string saved, string what, Func<Image> take)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = take();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"{saved} saved to {path}.");
            else Log.Error($"Could not save {what} to {path}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {what} to {path}: {e.Message}");
            return false;
        }
    }
}
