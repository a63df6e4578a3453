/*
 * Checks settings objects by reflection against the limits declared on their members.
 * SettingsFile.Read calls Repair on a freshly deserialized section; Walk then recurses through the
 * live objects, changes them in place and adds a message for each replaced number to one shared
 * list. Unbounded follows declared types instead of values, so it needs no instance. Both choose
 * members through Members and classify them with IsNumber and IsSettingsClass, so a change to one
 * of those helpers affects both.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Settings;

/// <summary>Puts every number of a settings section that lies outside its <see cref="RangeAttribute"/>
/// back to its default, walking nested objects, lists and dictionaries. A value far too large (a
/// timeout of years) would otherwise abort a timer or a thread at every start.</summary>
internal static class SettingsRanges
{
    /// <summary>Repairs <paramref name="section"/> in place; returns one line per value put back.</summary>
    public static List<string> Repair(object section, string path)
    {
        var repaired = new List<string>();
        Walk(section, path, repaired);
        return repaired;
    }

    /// <summary>Numeric members of a settings type (and of the types it holds) that have no range.</summary>
    public static IEnumerable<string> Unbounded(Type type, string path) =>
        Members(type).SelectMany(m =>
        {
            var memberType = TypeOf(m);
            if (IsNumber(memberType))
            {
                return m.GetCustomAttribute<RangeAttribute>() is null ? [$"{path}.{m.Name}"] : Array.Empty<string>();
            }

            // Recursion follows the element type, so a list member Items yields paths like
            // section.Items.Volume, without an index.
            return ElementType(memberType) is { } element && IsSettingsClass(element) ? Unbounded(element, $"{path}.{m.Name}") : [];
        });

    private static void Walk(object node, string path, List<string> repaired)
    {
        // Created at the first bad value and reused for the rest of this node. The node's type
        // needs a public parameterless constructor for that.
        object? defaults = null;
        foreach (var member in Members(node.GetType()))
        {
            var key = $"{path}.{member.Name}";
            var value = Get(member, node);
            if (value is null)
            {
                continue;
            }

            if (IsNumber(TypeOf(member)))
            {
                if (member.GetCustomAttribute<RangeAttribute>() is not { } range || Within(value, range))
                {
                    continue;
                }

                defaults ??= Activator.CreateInstance(node.GetType());
                // The fallback is what the node's own constructor sets, so a list item gets its
                // class's default, not a value its parent gave it.
                var fallback = Get(member, defaults!);
                Set(member, node, fallback);
                repaired.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{key} = {value} is outside {range.Minimum} to {range.Maximum}; the default {fallback} is used"));
            }
            else if (value is IDictionary dictionary)
            {
                foreach (DictionaryEntry entry in dictionary)
                {
                    // Only the item's members change, not the dictionary's entries, so the
                    // enumeration stays valid.
                    if (entry.Value is { } item && IsSettingsClass(item.GetType())) Walk(item, $"{key}[{entry.Key}]", repaired);
                }
            }
            else if (value is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is { } item && IsSettingsClass(item.GetType())) Walk(item, $"{key}[{i}]", repaired);
                }
            }
            else if (IsSettingsClass(value.GetType()))
            {
                Walk(value, key, repaired);
            }
        }
    }

    private static bool Within(object value, RangeAttribute range)
    {
        // Both ends count as inside: for 0 to 1, 1 passes and 1.5 is replaced. Converting to
        // double lets an int member be compared with double bounds.
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        var min = Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture);
        var max = Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture);
        return number >= min && number <= max; // false for NaN too
    }

    /// <summary>
    /// A member must be writable, since Walk puts defaults back, and indexers are left out because
    /// Get passes no index.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m switch
            {
                PropertyInfo p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0,
                FieldInfo f => !f.IsInitOnly,
                _ => false,
            })
            .Where(m => m.GetCustomAttribute<JsonIgnoreAttribute>() is null);

    private static Type TypeOf(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;

    private static object? Get(MemberInfo member, object target) =>
        member is PropertyInfo p ? p.GetValue(target) : ((FieldInfo)member).GetValue(target);

    private static void Set(MemberInfo member, object target, object? value)
    {
        if (member is PropertyInfo p) p.SetValue(target, value);
        else ((FieldInfo)member).SetValue(target, value);
    }

    /// <summary>
    /// Exact types only: int? and short do not count, so Walk passes over them and Unbounded does
    /// not list them.
    /// </summary>
    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>
    /// Collections are excluded so that their items are visited rather than their own properties,
    /// such as a list's Capacity.
    /// </summary>
    private static bool IsSettingsClass(Type type) => type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static Type? ElementType(Type type)
    {
        // Keys are ignored. A List<float> gives float, which Unbounded then drops because it is
        // not a settings class.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return type.GetGenericArguments()[1];
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return IsSettingsClass(type) ? type : null;
    }
}
