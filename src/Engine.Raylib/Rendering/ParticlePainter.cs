using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>Particles as round billboards, in the world or on the screen.</summary>
internal sealed class ParticlePainter(TextureCache textures)
{
    readonly Texture2D _disc = DiscTexture.Create();

    /// <summary>Each particle is a disc spanned by <paramref name="right"/> and <paramref name="up"/>, its corners taken through <paramref name="place"/> into drawing space.</summary>
    public void Draw(ParticleSystem system, Vector3 right, Vector3 up, Func<Vector3, Vector3> place)
    {
        var view = textures.View(_disc);
        var uvTopLeft = view.FractionUv(Vector2.Zero);
        var uvBottomRight = view.FractionUv(Vector2.One);
        foreach (ref readonly var p in system.Particles)
        {
            var r = right * (p.Size / 2f);
            var u = up * (p.Size / 2f);
            QuadPainter.Draw(view.Gpu, place(p.Position - r - u), place(p.Position + r - u), place(p.Position + r + u), place(p.Position - r + u), uvTopLeft, uvBottomRight, p.Color.ToRaylib());
        }
    }
}
