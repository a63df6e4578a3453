using System.Globalization;
using Groundwork.Platform.Storage;

namespace Groundwork.StoreCrash;

/// <summary>The child: keeps changing the store and says which change the disk has taken, after
/// each successful flush, until it is killed.</summary>
public static class StoreWriter
{
    public const string CounterKey = "counter";

    public static int Run(string folder, TextWriter acknowledged)
    {
        using var store = KeyValueStore.OpenInFolder(folder);
        var next = store.GetInt(CounterKey) + 1;
        for (var i = next; ; i++)
        {
            // The text first: a save caught between the two holds the text without the count, and
            // the next run writes it again; the other way round the text would be skipped for good.
            store.SetString(Key(i), Text(i));
            store.SetInt(CounterKey, i);
            if (i % 7 != 0) continue;
            if (!store.Flush(TimeSpan.FromSeconds(30))) return 1;
            acknowledged.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            acknowledged.Flush();
        }
    }

    public static string Key(int i) => string.Create(CultureInfo.InvariantCulture, $"value{i:D6}");

    public static string Text(int i) => string.Create(CultureInfo.InvariantCulture, $"written as change {i}");
}
