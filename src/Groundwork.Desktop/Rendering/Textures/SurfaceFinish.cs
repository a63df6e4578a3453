namespace Groundwork.Desktop.Rendering.Textures;

/// <summary>How a natural surface catches the light beyond its texture: how much wind-laid
/// relief it shows (1 for drifted snow, 0 for a flat one) and how strongly the sun glints off
/// its crystals (1 for fresh snow).</summary>
internal readonly record struct SurfaceFinish(float Relief, float Glint)
{
    public static readonly SurfaceFinish Flat = new(0f, 0f);
}
