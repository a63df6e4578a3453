namespace Groundwork.Platform.Storage;

/// <summary>The game's access to the current key-value store. The host points it at the store
/// in the data folder with <see cref="Use"/>; until then an in-memory store stands in.</summary>
public static class PlayerPrefs
{
    private static volatile KeyValueStore current = KeyValueStore.InMemory();

    public static KeyValueStore Current => current;

    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        current = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => current.SetString(key, value);

    public static bool HasKey(string key) => current.HasKey(key);

    public static void DeleteKey(string key) => current.DeleteKey(key);

    public static void DeleteAll() => current.DeleteAll();

    /// <summary>Asks the store to save; it does not wait for the disk.</summary>
    public static void Save() => current.Save();
}
