/*
 * Turns the physics callbacks of one object into lines of text, the kind of message followed by
 * the other object's name, kept in order of arrival so tests can count or compare them.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

/// <summary>Writes down every trigger and collision message its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<string> Messages = [];

    /// <summary>
    /// The added space ends the kind, so only the whole word matches: "Trigger" alone counts
    /// nothing, while "TriggerEnter" counts its own messages.
    /// </summary>
    public int Count(string kind) => Messages.Count(m => m.StartsWith(kind + " ", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Messages.Add("TriggerEnter " + other.Name);
    protected override void OnTriggerStay(Collider other) => Messages.Add("TriggerStay " + other.Name);
    protected override void OnTriggerExit(Collider other) => Messages.Add("TriggerExit " + other.Name);
    protected override void OnCollisionEnter(Collision c) => Messages.Add("CollisionEnter " + c.GameObject.Name);
    protected override void OnCollisionStay(Collision c) => Messages.Add("CollisionStay " + c.GameObject.Name);
    protected override void OnCollisionExit(Collision c) => Messages.Add("CollisionExit " + c.GameObject.Name);
}
