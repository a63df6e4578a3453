/*
 * Writes random dictionaries of ints, floats and strings to a key-value store, closes it, opens
 * the same file again and compares each value. The runtime type of the value picks both the setter
 * and the getter, so a value must come back through the accessor of its own type. Each sample has
 * its own file, and Dispose removes the whole folder after the test.
 */
using CsCheck;
using Groundwork.Platform.Storage;

namespace Groundwork.Tests.Properties;

/// <summary>Whatever the game stores comes back, with its type, after the game is closed and opened.</summary>
public sealed class StoreRoundTripProperties : IDisposable
{
    /// <summary>
    /// The random name keeps runs that share the temp folder from meeting each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A file still held open, or a folder that was never made, must not fail a test that has
        // passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // A value of one of the three kinds the store keeps.
    private static readonly Gen<object> Value = Gen.OneOf<object>(
        Gen.Int.Select(i => (object)i),
        Gen.Float.Where(float.IsFinite).Select(f => (object)f),
        Gen.String[0, 40].Select(s => (object)s));

    /// <summary>
    /// Keys have at least one character, while the dictionary may be empty, so a store with nothing
    /// in it is reopened too.
    /// </summary>
    private static readonly Gen<Dictionary<string, object>> Values = Gen.Dictionary(Gen.String[1, 16], Value)[0, 20];

    [Fact]
    public void Stored_values_read_back_the_same_after_a_restart()
    {
        // Numbers the samples' folders; the plain increment relies on the sampling below using one
        // thread.
        var run = 0;
        Values.Sample(values =>
        {
            var file = Path.Combine(folder, $"{run++}", KeyValueStore.FileName);
            // The block disposes this store before the file is opened again, so the values are
            // read from disk.
            using (var store = KeyValueStore.Open(file))
            {
                foreach (var (key, value) in values)
                {
                    switch (value)
                    {
                        case int i: store.SetInt(key, i); break;
                        case float f: store.SetFloat(key, f); break;
                        case string s: store.SetString(key, s); break;
                    }
                }

                // A failed write shows up here rather than as a missing key later.
                Assert.True(store.Flush());
            }

            using var reopened = KeyValueStore.Open(file);
            Assert.Null(reopened.SetAsideAs);
            foreach (var (key, value) in values)
            {
                Assert.True(reopened.HasKey(key), key);
                switch (value)
                {
                    case int i: Assert.Equal(i, reopened.GetInt(key)); break;
                    case float f: Assert.Equal(f, reopened.GetFloat(key)); break;
                    case string s: Assert.Equal(s, reopened.GetString(key)); break;
                }
            }
        }, iter: 40, threads: 1);
    }
}
