using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>Sends code-made RGBA pixels (row by row) to the GPU as a mipmapped, trilinear texture.</summary>
internal static class RgbaTexture
{
    public static unsafe Texture2D Upload(byte[] pixels, int width, int height, TextureWrap wrap)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }
}
