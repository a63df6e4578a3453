using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Tweens;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>A goal marker that springs down onto its place every few seconds, on the elastic tween.</summary>
public sealed class GalleryBouncer : Component
{
    public Vector3 Rest;
    public float Drop = 2.5f;
    public float Every = 3f;

    protected override void Start() => InvokeRepeating(nameof(Spring), 0.5f, Every);

    public void Spring()
    {
        Transform.LocalPosition = Rest + new Vector3(0, Drop, 0);
        Tweens.MoveLocal(Transform, Rest, 1.4f);
    }
}
