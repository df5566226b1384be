namespace Zorbel.Engine;

/// <summary>A behaviour of which the game scene has one, found or made on first use of <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    static readonly ContextLocal<T> _instance = new();

    /// <summary>The one live T; a destroyed one counts as none.</summary>
    public static T Instance => SingletonLookup.Resolve(_instance);
}
