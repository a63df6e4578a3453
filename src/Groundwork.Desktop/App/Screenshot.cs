using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>Saves what the window shows as a PNG; call after drawing, before the frame ends.</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive(); // what is still queued (text, UI) must be in the picture
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved to {path}.");
            else Log.Error($"Could not save the screenshot to {path}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves the scene alone, drawn by <paramref name="draw"/> into a target of its own
    /// (given its framebuffer) rather than read from the window, which may be hidden.</summary>
    public static bool SaveScene(string path, int width, int height, Action<uint> draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Raylib.BeginTextureMode(target);
            draw(target.Id);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Scene picture saved to {path}.");
            else Log.Error($"Could not save the scene picture to {path}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the scene picture to {path}: {e.Message}");
            return false;
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }
}
