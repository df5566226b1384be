using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>Small building blocks of the world's scenes and templates, road and battle field alike: meshes with a material, pictures, trigger volumes.</summary>
internal static class WorldParts
{
    public const string ObstacleTag = "Obstacle";

    /// <summary>A child drawn with one mesh and one material.</summary>
    public static GameObject Mesh(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [material];
        return go;
    }

    /// <summary>A child showing a picture upright, facing the camera; its pivot stands on <paramref name="localPosition"/>.</summary>
    public static SpriteRenderer Picture(string name, Transform parent, string spritePath, Vector3 localPosition, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = new Vector3(scale);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(spritePath);
        return renderer;
    }

    /// <summary>The sorting layer of marks flat on the road: drawn before everything that stands on it, all in one batch.</summary>
    public const int GroundLayer = -1;

    /// <summary>A soft shadow flat on the road under a figure.</summary>
    public static SpriteRenderer Shadow(Transform parent, float scale)
    {
        var shadow = FlatPicture("Shadow", parent, ArtCatalog.Shadow, new Vector3(0f, 0.01f, 0f), scale);
        shadow.SortingLayer = GroundLayer;
        return shadow;
    }

    /// <summary>A child showing a picture flat on the road, its top edge pointing down the road (+z).</summary>
    public static SpriteRenderer FlatPicture(string name, Transform parent, string spritePath, Vector3 localPosition, float scale)
    {
        var renderer = Picture(name, parent, spritePath, localPosition, scale);
        renderer.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return renderer;
    }

    /// <summary>Gives an object a box trigger with a tag.</summary>
    public static BoxCollider Trigger(GameObject go, string tag, Vector3 size, Vector3 center = default)
    {
        go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A lit surface of one colour.</summary>
    public static Material Paint(string hex) => new(Color.FromHex(hex));

    /// <summary>A lit surface showing a picture's texture.</summary>
    public static Material Textured(string spritePath)
    {
        var sprite = Resources.Load<Sprite>(spritePath);
        return new Material(Color.White, sprite?.Texture);
    }

    /// <summary>A lit surface showing a seamless picture repeated across it, for a <see cref="TiledSurface"/>.</summary>
    public static Material Tiled(string spritePath)
    {
        var material = Textured(spritePath);
        if (material.Texture is { } texture) texture.WrapMode = TextureWrapMode.Repeat;
        return material;
    }
}
