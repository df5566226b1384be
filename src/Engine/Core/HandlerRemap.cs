using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorbel.Engine;

/// <summary>
/// Points the handlers copied into a clone at the clone's own tree. A handler bound to a component
/// of the source tree is bound to its copy. A lambda whose captured variables hold objects of the
/// source tree gets a copy of its captures with those remapped; its other captures are copied as
/// they stand (a captured list stays shared, a captured number is the clone's own from then on).
/// Handlers that touch nothing of the source tree are kept as they are. One per instantiation, so
/// that handlers sharing captures in the source share them in the clone too.
/// </summary>
internal sealed class HandlerRemap(IReadOnlyDictionary<EngineObject, EngineObject> map)
{
    static readonly MethodInfo s_memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    readonly Dictionary<object, object> _captures = new(ReferenceEqualityComparer.Instance);

    public Action Remap(Action handler)
    {
        object? target = handler.Target;
        if (target is null) return handler;
        object mapped = RemapTarget(target);
        return ReferenceEquals(mapped, target) ? handler : (Action)handler.Method.CreateDelegate(typeof(Action), mapped);
    }

    object RemapTarget(object target)
    {
        if (target is EngineObject obj) return map.TryGetValue(obj, out var mapped) ? mapped : target;
        if (!IsCapture(target.GetType())) return target;
        if (_captures.TryGetValue(target, out var done)) return done;
        // Marked before its fields are visited, so captures that point at each other end.
        _captures[target] = target;
        object? copy = null;
        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(target) is not { } value || field.FieldType.IsValueType) continue;
            object remapped = RemapTarget(value);
            if (ReferenceEquals(remapped, value)) continue;
            copy ??= s_memberwiseClone.Invoke(target, null)!;
            field.SetValue(copy, remapped);
        }
        _captures[target] = copy ?? target;
        return copy ?? target;
    }

    // The compiler's classes that hold a lambda's captured variables.
    static bool IsCapture(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.IsClass;
}
