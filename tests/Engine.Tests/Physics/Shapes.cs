/*
 * Builds the colliders the physics tests work with, so that a test states only what matters to it.
 * The objects join the world that is current when they are made, so a test creates its world
 * first. Record then puts a recorder on the collider's own object, where it hears that object's
 * trigger events.
 */
using System.Numerics;

namespace Zorbel.Engine.Tests.Physics;

/// <summary>Builds the objects of physics tests: one collider each, optionally a body and a recorder.</summary>
public static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, float size = 1f, bool trigger = false, bool body = false, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.IsTrigger = trigger;
        // The body is kinematic, so the tests alone decide where the object is by setting its
        // transform.
        if (body) go.AddComponent<Rigidbody>().IsKinematic = true;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, bool body = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        // The radius is in local units; any scale on the object or its parents comes on top.
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        if (body) go.AddComponent<Rigidbody>().IsKinematic = true;
        return sphere;
    }

    /// <summary>
    /// Call it before the step whose events matter, as a recorder knows only what it has heard
    /// itself.
    /// </summary>
    public static TriggerRecorder Record(this Collider collider) => collider.GameObject.AddComponent<TriggerRecorder>();
}
