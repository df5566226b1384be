using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;
using Zorbel.Generators;

namespace Zorbel.Assets.Art;

/// <summary>Seamless textures for the road, the ground beside it and the battle field, on canvases 100 units square.</summary>
public static class TilePainter
{
    /// <summary>Paving: rounded flagstones in warm sand tones, four by four.</summary>
    public static void Road(Canvas canvas)
    {
        var rng = new SeededRandom(11);
        canvas.Fill(new RoundedRectShape(0, 0, 100, 100, 0), ColorTones.Darker(ArtPalette.Road, 0.18f));
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Every other row is shifted by half a stone; the stone crossing the edge is drawn on both sides.
                float shift = row % 2 == 0 ? 0f : 12.5f;
                var tone = ColorTones.Mix(ArtPalette.Road, ColorTones.Lighter(ArtPalette.Road, 0.3f), rng.NextFloat() * 0.6f);
                foreach (float wrap in new[] { 0f, -100f })
                {
                    var stone = new RoundedRectShape(col * 25 + shift + wrap + 1.2f, row * 25 + 1.2f, 22.6f, 22.6f, 5);
                    canvas.Fill(stone, tone);
                    canvas.FillClipped(stone, new RoundedRectShape(col * 25 + shift + wrap + 1.2f, row * 25 + 1.2f, 22.6f, 5, 0), Color.White, 0.18f);
                }
            }
        }
    }

    /// <summary>Meadow: bright grass with tufts and a few flowers.</summary>
    public static void Grass(Canvas canvas)
    {
        var rng = new SeededRandom(23);
        canvas.Fill(new RoundedRectShape(0, 0, 100, 100, 0), ArtPalette.Grass);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(rng.Range(0f, 100f), rng.Range(0f, 100f));
            bool flower = i % 6 == 0;
            var color = flower ? (i % 12 == 0 ? Color.White : Color.FromHex("FFE14D")) : ColorTones.Darker(ArtPalette.Grass, 0.18f);
            Wrapped(canvas, at, p =>
            {
                if (flower)
                {
                    for (int k = 0; k < 5; k++)
                    {
                        float a = k * 72f * MathF.PI / 180f;
                        canvas.Fill(new CircleShape(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2.2f, 1.8f), color);
                    }
                    canvas.Fill(new CircleShape(p, 1.4f), Color.FromHex("FF8A3D"));
                }
                else
                {
                    canvas.Fill(PathShape.Curve(p, p + new Vector2(-1, -3), p + new Vector2(-3, -6), 1.6f, 0.4f), color);
                    canvas.Fill(PathShape.Curve(p + new Vector2(2, 0), p + new Vector2(2, -4), p + new Vector2(3, -7), 1.6f, 0.4f), color);
                }
            });
        }
    }

    /// <summary>The battle field: a soft checker of two light greens.</summary>
    public static void BattleGround(Canvas canvas)
    {
        canvas.Fill(new RoundedRectShape(0, 0, 100, 100, 0), ArtPalette.BattleGround);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 2; col++)
                if ((row + col) % 2 == 0)
                    canvas.Fill(new RoundedRectShape(col * 50, row * 50, 50, 50, 0), ColorTones.Lighter(ArtPalette.BattleGround, 0.25f));
    }

    /// <summary>Warning stripes for the harmful parts of obstacles.</summary>
    public static void Hazard(Canvas canvas)
    {
        canvas.Fill(new RoundedRectShape(0, 0, 100, 100, 0), ArtPalette.Obstacle);
        for (float x = -100; x < 200; x += 50)
            canvas.Fill(new PolygonShape(new(x, 100), new(x + 25, 100), new(x + 125, 0), new(x + 100, 0)), ArtPalette.ObstacleStripe);
    }

    /// <summary>The finish line: a black and white checker.</summary>
    public static void Finish(Canvas canvas)
    {
        canvas.Fill(new RoundedRectShape(0, 0, 100, 100, 0), Color.White);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                if ((row + col) % 2 == 0)
                    canvas.Fill(new RoundedRectShape(col * 25, row * 25, 25, 25, 0), ArtPalette.Ink);
    }

    /// <summary>Draws at the point and at its copies one tile away, so shapes crossing an edge continue on the other side.</summary>
    static void Wrapped(Canvas canvas, Vector2 at, Action<Vector2> draw)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                var p = at + new Vector2(dx * 100, dy * 100);
                if (p.X > -12 && p.X < 112 && p.Y > -12 && p.Y < 112) draw(p);
            }
    }
}
