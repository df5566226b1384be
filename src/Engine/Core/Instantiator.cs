/*
 * Copies an object tree in two passes and then puts the copy into play. The first pass clones
 * objects and components outside any scene and records each source-to-copy pair in a map; the
 * second walks that map and redirects the copied fields. It needs the finished map, because a
 * field may point at an object cloned later. Only then does each component get its clone callback
 * and the tree join its parent or the active scene. The map lives for one call, while the
 * reflected field lists are cached per type across calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Zorbel.Engine;

/// <summary>
/// Clones an object tree. Every component is copied field by field; fields that point into the
/// source tree (objects, components, and the arrays, lists, sets and dictionaries holding them)
/// are remapped to the clone, and those collections are copied so that a clone never shares one
/// with its template or with another clone.
/// References to anything outside the tree (assets, other scene objects) are kept as they are.
/// UI events are copied with their handlers pointed at the clone (<see cref="HandlerRemap"/>).
/// </summary>
internal static class Instantiator
{
    /// <summary>
    /// Filled on the first clone of each component type, so reflection over its fields runs once.
    /// Concurrent because engine contexts are per thread, while this cache is shared by all
    /// threads.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fieldCache = new();

    public static GameObject Instantiate(GameObject source, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (source.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate the destroyed object {source.Name}.");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(source, map);
        // Only the root is renamed: "Coin" gives "Coin(Clone)", and its children keep their names.
        clone.Name = source.Name + "(Clone)";
        var handlers = new HandlerRemap(map);
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) RemapFields(c, map, handlers);
        // A second loop, so that a callback reading another component of the clone finds that
        // one's fields remapped too.
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) c.OnCloned();

        // Join the scene last, so the whole tree is complete when its first handlers run.
        var ctx = EngineKernel.Current;
        // With neither value given, the clone keeps the template's local position and rotation.
        // With only one given, the other becomes zero or identity, not the template's.
        if (position is not null || rotation is not null)
        {
            var pos = position ?? Vector3.Zero;
            var rot = rotation ?? Quaternion.Identity;
            if (parent is not null)
            {
                // World values are turned into parent space before attaching. With an unrotated,
                // unscaled parent at (10,0,0), a requested (12,0,0) becomes local (2,0,0).
                clone.Transform.LocalPosition = parent.InverseTransformPoint(pos);
                clone.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rot;
            }
            else
            {
                clone.Transform.LocalPosition = pos;
                clone.Transform.LocalRotation = rot;
            }
        }
        if (parent is not null) clone.Transform.SetParent(parent, false);
        else
        {
            var scene = ctx.Scenes.ActiveScene;
            // Set on the whole tree before activation, since an object without a scene doesn't
            // count as live and its handlers wouldn't run.
            SetScene(clone, scene);
            scene.AddRoot(clone);
            ctx.Lifecycle.ActivateTree(clone);
        }
        return clone;
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetScene(child.GameObject, scene);
    }

    static GameObject CloneTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        // A template has no scene, so setting the hide flags, deactivating and adding components
        // below run no handlers and move nothing to the persistent scene.
        var clone = GameObject.CreateTemplate(source.Name);
        clone.Tag = source.Tag;
        clone.Layer = source.Layer;
        clone.HideFlags = source.HideFlags;
        if (!source.ActiveSelf) clone.SetActive(false);
        clone.Transform.CopyLocalFrom(source.Transform);
        map[source] = clone;
        // Mapped by hand because the loop below skips transforms: the new object already made its
        // own.
        map[source.Transform] = clone.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no copy and no map entry, so fields that refer to it keep
            // the old reference.
            if (component is Transform || component.IsDestroyed) continue;
            var copy = component.CloneShallow();
            clone.AddComponent(copy);
            map[component] = copy;
        }
        foreach (var child in source.Transform.Children)
        {
            var childClone = CloneTree(child.GameObject, map);
            clone.Transform.AdoptDetached(childClone.Transform);
        }
        return clone;
    }

    /// <summary>
    /// The shallow clone left these fields holding the source's references. Each field is handled
    /// by itself, so two fields sharing one list end up with two separate lists.
    /// </summary>
    static void RemapFields(Component target, Dictionary<EngineObject, EngineObject> map, HandlerRemap handlers)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            switch (value)
            {
                case null: break;
                case EngineObject obj:
                    if (map.TryGetValue(obj, out var mapped)) field.SetValue(target, mapped);
                    break;
                case UI.UiEvent uiEvent:
                    field.SetValue(target, uiEvent.Copy(handlers.Remap));
                    break;
                case Array array:
                    // One level deep: elements in the map are replaced, while an array nested
                    // inside stays the same instance.
                    var arrayCopy = (Array)array.Clone();
                    for (int i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) arrayCopy.SetValue(m, i);
                    field.SetValue(target, arrayCopy);
                    break;
                case IList list when Is(value.GetType(), typeof(List<>)):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) listCopy.Add(Remap(item, map));
                    field.SetValue(target, listCopy);
                    break;
                case IDictionary dictionary when Is(value.GetType(), typeof(Dictionary<,>)):
                    // The comparer is carried over, so a dictionary with case-insensitive keys
                    // still finds them in the clone.
                    var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType(), ComparerOf(value))!;
                    foreach (DictionaryEntry entry in dictionary) dictionaryCopy[Remap(entry.Key, map)!] = Remap(entry.Value, map);
                    field.SetValue(target, dictionaryCopy);
                    break;
                case IEnumerable set when Is(value.GetType(), typeof(HashSet<>)):
                    var setCopy = Activator.CreateInstance(value.GetType(), ComparerOf(value))!;
                    // HashSet offers no non-generic way to add, hence the call through reflection.
                    var add = value.GetType().GetMethod(nameof(HashSet<object>.Add))!;
                    foreach (var item in set) add.Invoke(setCopy, [Remap(item, map)]);
                    field.SetValue(target, setCopy);
                    break;
            }
        }
    }

    static object? Remap(object? item, Dictionary<EngineObject, EngineObject> map) =>
        item is EngineObject e && map.TryGetValue(e, out var mapped) ? mapped : item;

    static object ComparerOf(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection)!;

    /// <summary>Fields that may point into the tree or hold a collection, declared below the engine's own base classes.</summary>
    static FieldInfo[] FieldsOf(Type type) => s_fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up type by type because reflection doesn't return a base class's private fields.
        // Stopping at the engine bases leaves the owning object, already set by AddComponent,
        // untouched.
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.FieldType.IsArray || IsCopiedCollection(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType)
                    || f.FieldType == typeof(UI.UiEvent) || f.FieldType == typeof(object))
                    fields.Add(f);
        return fields.ToArray();
    });

    static bool IsCopiedCollection(Type t) => Is(t, typeof(List<>)) || Is(t, typeof(Dictionary<,>)) || Is(t, typeof(HashSet<>));

    /// <summary>
    /// Matches the exact generic type: List&lt;int&gt; passes, a class derived from it does not.
    /// </summary>
    static bool Is(Type t, Type generic) => t.IsGenericType && t.GetGenericTypeDefinition() == generic;
}
