/*
 * Holds a table of layer names and a symmetric table of ignored pairs, one 32-bit row per layer.
 * PhysicsWorld forwards its layer calls here, and the broad phase asks IsIgnored while collecting
 * pairs, so a change counts from the next sweep. The setters log and drop layer numbers outside 0
 * to 31, while the readers answer them with an empty name or false.
 */
namespace Zorbel.Engine;

/// <summary>The 32 physics layers of a context: their names and which pairs of them collide.</summary>
internal sealed class CollisionLayers
{
    public const int Count = 32;

    readonly string[] _names = new string[Count];
    /// <summary>
    /// Bit b of row a means that a and b ignore each other; rows start at zero, so every pair
    /// collides until told otherwise.
    /// </summary>
    readonly uint[] _ignored = new uint[Count];
    readonly Log _log;
    readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public CollisionLayers(Log log)
    {
        _log = log;
        Array.Fill(_names, "");
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>
    /// The cast turns a negative number into a huge one (-1 becomes 4294967295), so one comparison
    /// checks both ends.
    /// </summary>
    public static bool IsValid(int layer) => (uint)layer < Count;

    public void SetName(int layer, string name)
    {
        if (!IsValid(layer)) { _log.Error($"There is no physics layer {layer} to name '{name}'; layers are 0 to 31."); return; }
        _names[layer] = name ?? "";
    }

    public string NameOf(int layer) => IsValid(layer) ? _names[layer] : "";

    /// <summary>The lowest layer with this name, or -1.</summary>
    public int LayerOf(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(_names, name);

    /// <summary>A mask of the named layers; a name no layer carries adds nothing and is reported once.</summary>
    public int MaskOf(string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = LayerOf(name);
            // Layers 0 and 5 give 1 | 32 = 33; layer 31 sets the sign bit, so a valid mask can be
            // negative.
            if (layer >= 0) mask |= 1 << layer;
            else if (_reportedUnknown.Add(name)) _log.Error($"No physics layer is named '{name}'; it adds nothing to the mask.");
        }
        return mask;
    }

    public void SetIgnored(int a, int b, bool ignore)
    {
        if (!IsValid(a) || !IsValid(b)) { _log.Error($"There is no pair of physics layers {a} and {b}; layers are 0 to 31."); return; }
        if (ignore)
        {
            // Both rows change together because IsIgnored reads only the first layer's row.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool IsIgnored(int a, int b) => IsValid(a) && IsValid(b) && (_ignored[a] & (1u << b)) != 0;
}
