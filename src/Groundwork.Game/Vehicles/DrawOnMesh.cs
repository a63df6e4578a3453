/*
 * While mouse button 0 is held, each frame casts a ray from the camera through the pointer and
 * fills a black block on the texture of the mesh it hits; a miss, another collider type or a
 * texture that is not writable paints nothing.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>Paints black squares on the writable texture of the mesh under the pointer while it is held.</summary>
public sealed class DrawOnMesh : Component
{
    public Camera? cam;
    public int PixelsSize = 10;

    protected override void Awake() => cam ??= GetComponent<Camera>();

    protected override void Update()
    {
        if (cam is null || !Input.GetMouseButton(0)) return;
        if (!Physics.Raycast(CameraRays.PointerRay(cam), out var hit)) return;
        if (hit.Collider is not MeshCollider meshCollider) return;
        if (PixelTexture.Find(meshCollider.GetComponent<MeshRenderer>()?.Material.Texture) is not { } texture) return;
        // Texture coordinates are fractions of the size: 0.5 across a 256-pixel width gives column
        // 128.
        var x = (int)(hit.TextureCoord.X * texture.Width);
        var y = (int)(hit.TextureCoord.Y * texture.Height);
        texture.FillBlock(x, y, PixelsSize, PixelsSize, Color.Black);
    }
}
