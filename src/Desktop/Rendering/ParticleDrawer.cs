/*
 * Walks the world's emitters in list order and draws the live particles of the enabled ones, each
 * placed through the camera.
 */
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Particles as squares of whole pixels, centred on their world position.</summary>
static class ParticleDrawer
{
    public static void Draw(RenderWorld world, Camera camera)
    {
        var emitters = world.particles;
        for (int e = 0; e < emitters.Count; e++)
        {
            ParticleEmitter emitter = emitters[e];
            if (!emitter.isActiveAndEnabled) continue;
            ReadOnlySpan<Particle> alive = emitter.alive;
            for (int i = 0; i < alive.Length; i++) Draw(alive[i], camera);
        }
    }

    static void Draw(in Particle p, Camera camera)
    {
        if (p.size < 0.5f || p.color.a == 0) return;
        // Size 0.5 passes the check above but rounds to 0, so Max keeps it one pixel wide.
        int side = Math.Max(1, (int)MathF.Round(p.size));
        var at = camera.WorldToPixel(p.position);
        // Rounds the corner half up: centre 10 with side 3 covers pixels 9 to 11.
        int x = (int)MathF.Floor(at.X - side / 2f + 0.5f), y = (int)MathF.Floor(at.Y - side / 2f + 0.5f);
        Raylib.DrawRectangle(x, y, side, side, p.color.ToRaylib());
    }
}
