using System.Collections;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Vehicles;

/// <summary>A stone the breaker's drill breaks: touched by the drill, it bursts three seconds later
/// and is gone two seconds after that. Breaker and effect are chosen by the vehicle variant.</summary>
public class Stones : Component, IBrakeable
{
    public const float BreakDelay = 3f;
    public const float RemoveDelay = 2f;

    /// <summary>The basic vehicle's breaker at 0, the pro one's at 1.</summary>
    public List<DiggerHandler?> diggerHandler = [null, null];

    /// <summary>The break effect of each variant, same indexing.</summary>
    public List<ParticleSystem?> particles = [null, null];

    private bool breaking;

    /// <summary>Whether the drill has broken this stone (it is on its way out).</summary>
    public bool IsBroken => breaking;

    private static int Variant => StoredKeys.Read(StoredKeys.isPro) != 0 ? 1 : 0;

    public string GetName() => Name;

    public void Kill()
    {
        if (breaking)
        {
            return;
        }

        breaking = true;
        StartCoroutine(Break());
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != StoneNames.Drill)
        {
            return;
        }

        At(diggerHandler, Variant)?.OnBrakeStone(this);
        collision.GameObject.GetComponent<DiggerHandler>()?.particles?.SetActive(true);
        StoneSounds.Loop(StoneSounds.DrillSlot);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.Name == StoneNames.Drill)
        {
            StoneSounds.Stop(StoneSounds.DrillSlot);
        }
    }

    private IEnumerator Break()
    {
        yield return new WaitForSeconds(BreakDelay);
        StoneSounds.Once(StoneSounds.BreakSlot);
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }

        foreach (var collider in GetComponents<Collider>())
        {
            collider.Enabled = false;
        }

        if (At(particles, Variant) is { } effect)
        {
            effect.GameObject.SetActive(true);
            effect.Play();
        }

        GameObject.Destroy(GameObject, RemoveDelay);
    }

    private static T? At<T>(List<T?> items, int index) where T : class => index >= 0 && index < items.Count ? items[index] : null;
}
