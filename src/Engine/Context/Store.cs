/*
 * Forwards game code's reads and writes of saved values to the store of the context current on the
 * calling thread, and holds no data itself.
 */
namespace Zorbel.Engine.Storage;

/// <summary>The current context's save store, for game code; see <see cref="KeyValueStore"/> for the contract.</summary>
public static class Store
{
    /// <summary>
    /// Looked up anew on each call and not cached, because each context has its own store; a cached
    /// one would carry one test's values into the next.
    /// </summary>
    static KeyValueStore Current => EngineContext.Current.Store;

    /// <summary>How opening the save file went.</summary>
    public static SaveLoadReport LoadReport => Current.LoadReport;

    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Current.GetBool(key, defaultValue);
    public static void SetBool(string key, bool value) => Current.SetBool(key, value);

    /// <summary>
    /// Unlike GetInt and GetBool, the collection getters have no built-in fallback, so the caller
    /// must pass one.
    /// </summary>
    public static int[] GetIntArray(string key, int[] defaultValue) => Current.GetIntArray(key, defaultValue);
    public static void SetIntArray(string key, int[] value) => Current.SetIntArray(key, value);

    public static List<int> GetIntList(string key, List<int> defaultValue) => Current.GetIntList(key, defaultValue);
    public static void SetIntList(string key, List<int> value) => Current.SetIntList(key, value);

    public static Dictionary<int, bool> GetIntBoolMap(string key, Dictionary<int, bool> defaultValue) => Current.GetIntBoolMap(key, defaultValue);
    public static void SetIntBoolMap(string key, Dictionary<int, bool> value) => Current.SetIntBoolMap(key, value);
}
