/*
 * Copies a tree in two passes that share one map from each original to its copy. CopyTree first
 * builds the objects and bare components depth-first, filling the map and a list of component
 * pairs. CopyFields then carries the data over pair by pair, and Remap looks up each reference in
 * the map, which by then is complete. Awake is held back on the engine for the whole run and
 * resumed with the list of created objects.
 */
using System.Collections;
using System.Reflection;

namespace Groundwork.Platform.Core;

/// <summary>
/// Copies an object tree with its components and their field values. References that point
/// inside the copied tree are redirected to the copies; everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject Clone(Engine engine, GameObject template, Transform? parent)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();

        engine.SuspendAwake();
        var created = new List<GameObject>();
        GameObject root;
        try
        {
            root = CopyTree(engine, template, map, pairs, created);
            root.Name = template.Name + "(Clone)";
            root.Transform.SetParent(parent, worldPositionStays: false);
            // A copy without a parent takes the template's world place as its local one: a
            // template at local (1,0,0) under an unrotated, unscaled parent at (5,0,0) yields a
            // copy at (6,0,0). Scale stays the template's local scale.
            if (parent is null)
            {
                root.Transform.LocalPosition = template.Transform.Position;
                root.Transform.LocalRotation = template.Transform.Rotation;
            }
            // Has to wait for the whole tree, since a field may point to an object that CopyTree
            // reaches later.
            foreach (var (source, copy) in pairs) CopyFields(source, copy, map);
        }
        finally
        {
            // Runs even when copying throws, so the engine is not left suspended; the list then
            // holds what was made up to that point.
            engine.ResumeAwake(created);
        }
        return root;
    }

    private static GameObject CopyTree(Engine engine, GameObject source, Dictionary<object, object> map,
        List<(Component, Component)> pairs, List<GameObject> created)
    {
        var copy = new GameObject(source.Name, engine) { Tag = source.Tag, Layer = source.Layer };
        created.Add(copy);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            // The component type needs a parameterless constructor, though it may be private;
            // without one this throws and the clone is abandoned.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            map[component] = clone;
            pairs.Add((component, clone));
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(engine, child.GameObject, map, pairs, created);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    /// <summary>
    /// Climbs from the concrete type to just below Component, reading declared members at each
    /// level, because reflection on a derived type does not return the private backing fields of
    /// its bases.
    /// </summary>
    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        for (var type = source.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
            {
                // Like a scene editor: public fields and public settable properties are the
                // component's data; private state starts fresh in the copy.
                if (!IsData(type, field)) continue;
                field.SetValue(copy, Remap(field.GetValue(source), map));
            }

            // Public settable properties over private fields (sizes, anchors, switches that note
            // their change) are data too; auto-properties were copied with the fields above.
            foreach (var property in type.GetProperties(Fields))
            {
                if (!IsPlainValue(property)) continue;
                if (type.GetField($"<{property.Name}>k__BackingField", Fields) is not null) continue;
                property.SetValue(copy, property.GetValue(source));
            }
        }
    }

    /// <summary>
    /// Limited to value types and strings because these values are set without Remap; another
    /// reference would still point into the template. Indexers need arguments, and CopyTree has
    /// already carried Enabled over.
    /// </summary>
    private static bool IsPlainValue(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true, GetMethod.IsPublic: true, SetMethod.IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && (property.PropertyType.IsValueType || property.PropertyType == typeof(string))
        && property.Name != nameof(Component.Enabled);

    /// <summary>
    /// For a private field named "&lt;Speed&gt;k__BackingField" the slice yields "Speed", and the
    /// field counts as data only if that property has a public setter.
    /// </summary>
    private static bool IsData(Type type, FieldInfo field)
    {
        if (field.IsInitOnly) return false;
        if (field.IsPublic) return true;
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) return false;
        var property = type.GetProperty(field.Name[1..field.Name.IndexOf('>')], Fields);
        return property?.SetMethod is { IsPublic: true };
    }

    /// <summary>
    /// Object and component references are matched first, so a component that also implements
    /// ICopiedWithObject is redirected, not copied. Arrays and exact List&lt;&gt; values are
    /// rebuilt item by item, so template and copy can change theirs independently; a type derived
    /// from List&lt;&gt; falls to the default and stays shared.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case ICopiedWithObject own:
                return own.CopyFor(v => Remap(v, map));
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(Remap(item, map));
                    return copy;
                }
            default:
                return value;
        }
    }
}
