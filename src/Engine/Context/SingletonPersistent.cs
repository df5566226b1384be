namespace Zorbel.Engine;

/// <summary>
/// A behaviour of which the app has one for its whole life: the first one created claims the
/// instance and survives scene loads; any later one removes its own object.
/// </summary>
public abstract class SingletonPersistent<T> : Behaviour where T : Behaviour, new()
{
    static readonly ContextLocal<T> _instance = new();

    /// <summary>The one live T, found or made on first use; a destroyed one counts as none.</summary>
    public static T Instance => SingletonLookup.Resolve(_instance);

    /// <summary>Claims the instance or removes a duplicate; a subclass that overrides it calls it first.</summary>
    protected internal override void Awake()
    {
        var current = _instance.Live();
        if (current is null)
        {
            _instance.Value = (T)(Behaviour)this;
            Debug.Log("set " + GameObject + " " + nameof(DontDestroyOnLoad));
            DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(current, this))
        {
            Destroy(GameObject);
        }
    }
}
