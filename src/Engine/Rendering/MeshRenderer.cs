namespace Zorbel.Engine;

/// <summary>Draws a mesh; sub-mesh i uses material i (the last material for any sub-mesh beyond them).</summary>
public sealed class MeshRenderer : Renderer
{
    Material[] _materials = [];

    public Mesh? Mesh { get; set; }

    /// <summary>The materials; setting stores a copy of the array.</summary>
    public Material[] Materials
    {
        get => _materials;
        set => _materials = (Material[])value.Clone();
    }

    /// <summary>The material that sub-mesh <paramref name="subMesh"/> is drawn with; null for a renderer without materials.</summary>
    public Material? MaterialFor(int subMesh) =>
        _materials.Length == 0 ? null : _materials[Math.Clamp(subMesh, 0, _materials.Length - 1)];

    /// <summary>The first material; setting it replaces the first (or adds one to an empty renderer).</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null) return;
            if (_materials.Length == 0) _materials = [value];
            else _materials[0] = value;
        }
    }
}
