namespace Groundwork.Platform.Replays;

/// <summary>
/// A replay's channel indices by kind and name. The file names a channel "kind:name"; keeping one
/// table per kind lets the frame's reads find their channel without building that string.
/// </summary>
internal sealed class ChannelNames
{
    private readonly Dictionary<string, int>[] _byKind = [new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

    /// <summary>The table of a recorded replay's channel list; names of no known kind are left out.</summary>
    public static ChannelNames Of(IReadOnlyList<string> channels)
    {
        var names = new ChannelNames();
        for (var i = 0; i < channels.Count; i++)
        {
            var colon = channels[i].IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || KindOf(channels[i][..colon]) is not { } kind) continue;
            names._byKind[(int)kind].TryAdd(channels[i][(colon + 1)..], i);
        }
        return names;
    }

    /// <summary>The name the file keeps for a channel.</summary>
    public static string Join(ChannelKind kind, string name) => Prefix(kind) + ":" + name;

    public bool TryGet(ChannelKind kind, string name, out int index) => _byKind[(int)kind].TryGetValue(name, out index);

    public void Add(ChannelKind kind, string name, int index) => _byKind[(int)kind][name] = index;

    private static string Prefix(ChannelKind kind) => kind switch
    {
        ChannelKind.Axis => "axis",
        ChannelKind.Held => "held",
        _ => "down",
    };

    private static ChannelKind? KindOf(string prefix) => prefix switch
    {
        "axis" => ChannelKind.Axis,
        "held" => ChannelKind.Held,
        "down" => ChannelKind.Down,
        _ => null,
    };
}
