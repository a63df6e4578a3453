using System.Globalization;

namespace Groundwork.Platform.Diagnostics;

/// <summary>Keeps a fault that repeats every frame from flooding the log: the first one of a kind
/// is logged with its stack trace, later ones are counted and summed up once a minute.</summary>
internal sealed class FaultThrottle(Func<DateTimeOffset> clock)
{
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(60);

    private readonly Dictionary<string, Repeats> seen = new(StringComparer.Ordinal);

    public Func<DateTimeOffset> Clock => clock;

    /// <summary>The line to log for this fault now, or null when it only counts.</summary>
    public string? Admit(string context, Exception exception)
    {
        var key = $"{context}|{exception.GetType().FullName}|{exception.TargetSite}";
        var now = clock();
        if (!seen.TryGetValue(key, out var repeats))
        {
            seen[key] = new Repeats { Since = now };
            return $"{context} failed: {exception}";
        }

        repeats.Count++;
        if (now - repeats.Since < Window)
        {
            return null;
        }

        var line = Summary(context, exception, repeats, now);
        repeats.Count = 0;
        repeats.Since = now;
        return line;
    }

    /// <summary>The counts not reported yet (when the log closes), one line per fault.</summary>
    public List<string> Outstanding()
    {
        var now = clock();
        var lines = seen.Where(s => s.Value.Count > 0)
            .Select(s => string.Create(CultureInfo.InvariantCulture,
                $"{s.Key.Split('|')[0]} failed again: repeated {s.Value.Count} times in the last {(now - s.Value.Since).TotalSeconds:0} s"))
            .ToList();
        seen.Clear();
        return lines;
    }

    private static string Summary(string context, Exception exception, Repeats repeats, DateTimeOffset now) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{context} failed again ({exception.GetType().Name}: {exception.Message}): repeated {repeats.Count} times in the last {(now - repeats.Since).TotalSeconds:0} s");

    private sealed class Repeats
    {
        public int Count;
        public DateTimeOffset Since;
    }
}
