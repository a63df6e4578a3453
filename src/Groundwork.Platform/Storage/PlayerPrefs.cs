namespace Groundwork.Platform.Storage;

/// <summary>The game's access to the key-value store of the engine running on the calling thread (<see
/// cref="Core.EngineServices.Store"/>). The host points it at the store in the data folder with <see cref="Use"/>;
/// until then an in-memory store stands in.</summary>
public static class PlayerPrefs
{
    private static KeyValueStore Store => Core.Engine.CurrentServices.Store;

    /// <summary>The store of the running game (an in-memory one until a host opens the data folder's).</summary>
    public static KeyValueStore Current => Store;

    /// <summary>Makes <paramref name="store"/> this run's store; the host keeps owning it.</summary>
    public static void Use(KeyValueStore store) => Core.Engine.CurrentServices.Store = store;

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores a number under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a text under <paramref name="key"/> (refused beyond <see
    /// cref="KeyValueStore.MaxTextLength"/>).</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether anything is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key: the player's progress starts over.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Asks the store to save; it does not wait for the disk.</summary>
    public static void Save() => Store.Save();
}
