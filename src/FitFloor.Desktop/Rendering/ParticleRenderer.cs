/*
 * Turns each playing particle effect into coloured, posed meshes for the frame's vertex batches.
 * Add filters the effects, reduces each one's clock to a time within its current cycle and derives
 * a seed; AddEffect then picks a recipe by kind and places each particle from that seed and time.
 * The seed is the same on each frame of a cycle, so a particle keeps its random traits while only
 * the time moves it. That holds only if the random numbers are drawn in the same order and number
 * whatever the time is.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Procedural particle bursts. Each effect's particles are a pure function of its kind, its start time and the
/// time since, so nothing is simulated or stored: confetti, sparkles, splashes, money bills and smoke puffs.
/// </summary>
public static class ParticleRenderer
{
    private static readonly Color[] ConfettiColors =
    [
        new(0.95f, 0.33f, 0.35f), new(1f, 0.82f, 0.25f), new(0.35f, 0.62f, 0.98f),
        new(0.4f, 0.85f, 0.5f), new(0.95f, 0.5f, 0.85f), new(1f, 0.6f, 0.25f),
    ];

    /// <summary>Adds every playing effect's particles; smoke goes to the see-through batch.</summary>
    public static int Add(IReadOnlyList<ParticleEffect> effects, float gameTime, VertexBatch opaque, VertexBatch transparent, Frustum? view = null)
    {
        // Counts what the recipes report for effects that pass both tests below; the scene
        // renderer stores it as its particle statistic.
        int count = 0;
        foreach (var e in effects)
        {
            if (!e.IsActiveAndEnabled || !e.IsPlaying) continue;
            // Bursts stay within a few units of where they start.
            if (view is { } f && !f.IntersectsSphere(e.Transform.Position, 4f * MathF.Max(0.05f, e.Scale))) continue;
            // The floor keeps the divisions by duration finite when an effect has a zero or tiny
            // length.
            float duration = MathF.Max(0.05f, e.Duration);
            float elapsed = MathF.Max(0f, gameTime - e.StartedAt);
            int cycle = 0;
            // With a duration of 2 and 5 seconds elapsed, cycle becomes 2 and elapsed 1. An effect
            // that does not loop keeps counting past its duration, where the shrinking or fading
            // brings its particles down to nothing.
            if (e.Loop) { cycle = (int)(elapsed / duration); elapsed -= cycle * duration; }
            // The start time, the cycle and the object's name all feed the seed, so repeats of a
            // loop differ from each other, and so do two objects whose bursts start at the same
            // moment.
            uint seed = Hash((uint)BitConverter.SingleToInt32Bits(e.StartedAt) ^ Hash((uint)cycle * 2654435761u) ^ NameHash(e.SceneObject.Name));
            count += AddEffect(e, e.Transform.Position, elapsed, duration, seed, opaque, transparent);
        }
        return count;
    }

    private static int AddEffect(ParticleEffect e, Vector3 origin, float t, float duration, uint seed, VertexBatch opaque, VertexBatch transparent)
    {
        // Multiplies velocities, gravity and sizes alike, so a burst at scale 2 follows the same
        // arc twice as large in the same time.
        float k = MathF.Max(0.05f, e.Scale);
        float u = t / duration;
        var rnd = new Rng(seed);
        switch (e.Kind)
        {
            case "confetti":
            {
                const int n = 30;
                for (int i = 0; i < n; i++)
                {
                    // Sideways speed is up to 2.2 either way and upward speed 3.5 to 6, before
                    // scaling.
                    var v = new Vector3(rnd.Signed() * 2.2f, 3.5f + rnd.Next() * 2.5f, rnd.Signed() * 2.2f) * k;
                    var p = origin + Ballistic(v, 5f * k, t, drag: 0.6f);
                    var spin = Quaternion.CreateFromYawPitchRoll(rnd.Next() * 6f + t * 7f, rnd.Next() * 6f + t * 9f, rnd.Next() * 6f);
                    float size = Shrink(u, 0.75f) * k;
                    var color = ConfettiColors[(int)(rnd.Next() * ConfettiColors.Length) % ConfettiColors.Length];
                    opaque.Add(UnitMeshes.For(MeshShape.Box)!, World(p, spin, new Vector3(0.14f, 0.02f, 0.09f) * size), color, new Vector2(0.15f, 0f));
                }
                return n;
            }
            case "splash":
            {
                const int n = 18;
                for (int i = 0; i < n; i++)
                {
                    var v = new Vector3(rnd.Signed() * 1.6f, 2.5f + rnd.Next() * 2f, rnd.Signed() * 1.6f) * k;
                    var p = origin + Ballistic(v, 9f * k, t, drag: 0f);
                    float size = (0.07f + rnd.Next() * 0.06f) * Shrink(u, 0.6f) * k;
                    opaque.Add(UnitMeshes.Pebble, World(p, Quaternion.Identity, new Vector3(size)), Color.Lerp(e.Color, Color.White, 0.25f), new Vector2(0.2f, 0f));
                }
                return n;
            }
            case "money":
            {
                const int n = 12;
                var green = new Color(0.36f, 0.74f, 0.38f);
                for (int i = 0; i < n; i++)
                {
                    var v = new Vector3(rnd.Signed() * 1.4f, 3f + rnd.Next() * 1.5f, rnd.Signed() * 1.4f) * k;
                    var p = origin + Ballistic(v, 6f * k, t, drag: 1.2f);
                    // The pitch swings up to 0.6 radians either way, offset by the index so that
                    // the bills do not flutter in step.
                    var spin = Quaternion.CreateFromYawPitchRoll(rnd.Next() * 6f + t * 3f, MathF.Sin(t * 6f + i) * 0.6f, rnd.Next() * 0.5f);
                    float size = Shrink(u, 0.8f) * k;
                    opaque.Add(UnitMeshes.For(MeshShape.Box)!, World(p, spin, new Vector3(0.28f, 0.02f, 0.13f) * size), green, new Vector2(0.1f, 0f));
                }
                return n;
            }
            case "smoke":
            {
                const int n = 10;
                for (int i = 0; i < n; i++)
                {
                    float delay = rnd.Next() * 0.3f;
                    // Each puff waits up to 0.3 of the duration, then ages from 0 to 1 in what
                    // remains, so they all end together. With a duration of 2 and a delay of 0.25,
                    // a puff starts at 0.5 seconds and is half aged at 1.25.
                    float lt = MathF.Max(0f, t - delay * duration);
                    float lu = Math.Clamp(lt / (duration * (1f - delay)), 0f, 1f);
                    var drift = new Vector3(rnd.Signed() * 0.6f, 1.2f + rnd.Next() * 0.6f, rnd.Signed() * 0.6f) * k;
                    var p = origin + drift * lt;
                    float size = (0.25f + lu * 0.6f) * k;
                    var c = e.Color.WithAlpha(e.Color.A * 0.55f * (1f - lu));
                    // Skipping is harmless to the other puffs because this one has already drawn
                    // all its random numbers.
                    if (c.A <= 0.01f) continue;
                    transparent.Add(UnitMeshes.Pebble, World(p, Quaternion.Identity, new Vector3(size)), c, new Vector2(0f, 0.35f));
                }
                return n;
            }
            default: // "sparkle" and anything unknown
            {
                const int n = 16;
                for (int i = 0; i < n; i++)
                {
                    var dir = Vector3.Normalize(new Vector3(rnd.Signed(), 0.4f + rnd.Next(), rnd.Signed()) + new Vector3(1e-4f));
                    float speed = (0.8f + rnd.Next() * 1.2f) * k;
                    // The outward distance eases towards the value of speed as the exponential
                    // dies away, while the second term adds a slow steady rise.
                    var p = origin + dir * speed * (1f - MathF.Exp(-3f * t)) + new Vector3(0, 0.3f * k * u, 0);
                    float twinkle = 0.6f + 0.4f * MathF.Sin(t * 18f + i * 1.7f);
                    float size = 0.13f * twinkle * Shrink(u, 0.4f) * k;
                    var spin = Quaternion.CreateFromYawPitchRoll(t * 4f + i, 0.6f, 0.3f);
                    opaque.Add(UnitMeshes.Gem, World(p, spin, new Vector3(size)), Color.Lerp(e.Color, Color.White, 0.35f), new Vector2(0f, 1f));
                }
                return n;
            }
        }
    }

    private static Vector3 Ballistic(Vector3 v, float gravity, float t, float drag)
    {
        // Drag slows only the sideways motion, whose reach levels off at v / drag: with 1.2 that
        // is about 0.83 seconds' worth of the starting speed. Zero drag takes plain t, avoiding a
        // division by zero.
        float travel = drag > 0f ? (1f - MathF.Exp(-drag * t)) / drag : t;
        return new Vector3(v.X * travel, v.Y * t - 0.5f * gravity * t * t, v.Z * travel);
    }

    // Full size until `from` of the life, then down to nothing at the end.
    private static float Shrink(float u, float from) => u <= from ? 1f : MathF.Max(0f, 1f - (u - from) / (1f - from));

    /// <summary>
    /// Row-vector order: scale first, then rotate, then move. Swapping the first two would skew the
    /// unevenly scaled boxes.
    /// </summary>
    private static Matrix4x4 World(Vector3 p, Quaternion r, Vector3 s) =>
        Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);

    private static uint NameHash(string s)
    {
        // FNV-1a over the characters, which gives the same value in every run, unlike
        // string.GetHashCode.
        uint h = 2166136261u;
        foreach (char c in s) h = (h ^ c) * 16777619u;
        return h;
    }

    private static uint Hash(uint x)
    {
        // Mixes the bits so that neighbouring inputs, such as successive cycles, give unrelated
        // seeds; zero stays zero.
        x ^= x >> 16; x *= 0x7feb352du; x ^= x >> 15; x *= 0x846ca68bu; x ^= x >> 16;
        return x;
    }

    /// <summary>
    /// A xorshift generator held in a mutable struct: Next advances it in place, so a copy would
    /// replay the same numbers.
    /// </summary>
    private struct Rng(uint state)
    {
        /// <summary>
        /// Xorshift can never leave a state of zero, so that seed is replaced by 1.
        /// </summary>
        private uint _state = state == 0 ? 1u : state;

        /// <summary>0..1</summary>
        public float Next()
        {
            _state ^= _state << 13; _state ^= _state >> 17; _state ^= _state << 5;
            // The low 24 bits fit a float exactly, so the result reaches 0 but stays just below 1.
            return (_state & 0xFFFFFF) / 16777216f;
        }

        /// <summary>-1..1</summary>
        public float Signed() => Next() * 2f - 1f;
    }
}
