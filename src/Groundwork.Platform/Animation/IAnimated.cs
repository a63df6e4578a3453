namespace Groundwork.Platform.Animation;

/// <summary>What the animation system advances and samples once per frame.</summary>
internal interface IAnimated
{
    void Animate(float scaledDelta, float unscaledDelta);
}
