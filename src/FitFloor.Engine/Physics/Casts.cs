/*
 * Finds how far along a ray or swept sphere a capsule or box is first met, by growing the shape by
 * the cast radius and tracing the sphere's centre as a ray. PhysicsWorld.Cast calls it for one
 * candidate at a time, passing its best distance so far as the limit. Capsules are solved in
 * closed form, boxes by slabs with a short march at rounded edges. No state is kept, and distances
 * are true lengths only while the direction is a unit vector.
 */
using System.Numerics;

namespace FitFloor.Engine.Physics;

/// <summary>
/// Rays and swept spheres against world shapes. A shape that already holds the start of the cast is not hit,
/// so a cast never reports the collider it starts in.
/// </summary>
internal static class Casts
{
    /// <summary>First hit of a sphere of <paramref name="radius"/> (0 for a ray) moving along the unit direction <paramref name="dir"/>.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float t, out Vector3 point, out Vector3 normal)
    {
        return s.Kind == ShapeKind.Capsule
            ? CastCapsule(s, origin, dir, radius, maxDistance, out t, out point, out normal)
            : CastBox(s, origin, dir, radius, maxDistance, out t, out point, out normal);
    }

    private static bool CastCapsule(in WorldShape s, Vector3 o, Vector3 d, float extra, float maxDistance, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f; point = default; normal = default;
        float r = s.Radius + extra;
        var start = Narrowphase.ClosestOnSegment(s, o);
        if (Vector3.DistanceSquared(o, start) <= r * r) return false;

        float best = float.PositiveInfinity;
        float ox = o.X - s.Center.X, oz = o.Z - s.Center.Z;
        // Squared horizontal speed; near zero the cast is vertical and can meet only the round
        // ends.
        float a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            float b = 2f * (ox * d.X + oz * d.Z);
            float c = ox * ox + oz * oz - r * r;
            float disc = b * b - 4f * a * c;
            if (disc >= 0f)
            {
                float tc = (-b - MathF.Sqrt(disc)) / (2f * a);
                float y = o.Y + d.Y * tc;
                // The quadratic describes an endless upright cylinder, so its entry counts only
                // between the segment's ends; beyond them the end spheres decide.
                if (tc >= 0f && y >= s.Y0 && y <= s.Y1) best = tc;
            }
        }
        best = MathF.Min(best, RaySphere(o, d, new Vector3(s.Center.X, s.Y0, s.Center.Z), r));
        if (s.Y1 > s.Y0) best = MathF.Min(best, RaySphere(o, d, new Vector3(s.Center.X, s.Y1, s.Center.Z), r));
        // Written as a negated comparison so that a NaN distance is also a miss.
        if (float.IsPositiveInfinity(best) || !(best <= maxDistance)) return false;

        t = best;
        var centre = o + d * t;
        var axis = Narrowphase.ClosestOnSegment(s, centre);
        normal = Vector3.Normalize(centre - axis);
        // Uses the capsule's own radius, not the grown one, so the point lies on the real surface.
        point = axis + normal * s.Radius;
        return true;
    }

    /// <summary>
    /// Near root of the ray-sphere quadratic, or infinity on a miss so callers can take the
    /// minimum. From 5 away, heading at a sphere of radius 1: b = -5, cc = 24, disc = 1, t = 4.
    /// </summary>
    private static float RaySphere(Vector3 o, Vector3 d, Vector3 c, float r)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f) return float.PositiveInfinity;
        float disc = b * b - cc;
        if (disc < 0f) return float.PositiveInfinity;
        float t = -b - MathF.Sqrt(disc);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    private static bool CastBox(in WorldShape s, Vector3 o, Vector3 d, float radius, float maxDistance, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f; point = default; normal = default;
        if (Narrowphase.Distance(s, o, out _) <= radius) return false;

        // Entry into the box grown by the radius: exact for a ray and for a sphere meeting a face.
        var lo = s.ToLocal(o);
        // tEnter is later applied to the world ray, so turning the direction must not change its
        // length.
        var ld = s.DirectionToLocal(d);
        var h = s.Half + new Vector3(radius);
        float tEnter = 0f, tExit = maxDistance;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // Parallel to this pair of faces: dividing would blow up, and the ray stays between
            // them or outside throughout.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            // The last slab entered gives the face that is hit; moving towards +X enters through
            // the -X face, so the sign is -1.
            if (near > tEnter) { tEnter = near; axis = i; sign = di > 0 ? -1f : 1f; }
            if (far < tExit) tExit = far;
            if (tEnter > tExit) return false;
        }
        if (axis < 0) return false;

        float dist = Narrowphase.Distance(s, o + d * tEnter, out var closest);
        if (radius > 0f && dist > radius + 1e-4f)
        {
            // The grown box has sharp corners where the swept sphere has round ones: walk on by the true gap.
            float tt = tEnter;
            for (int i = 0; i < 48 && dist > radius + 1e-4f; i++)
            {
                // The gap can't close faster than the centre moves, so this step cannot jump past
                // the contact. With radius 0.5 at a grown edge, the centre is 0.707 away and
                // advances 0.207.
                tt += dist - radius;
                if (tt > tExit || tt > maxDistance) return false;
                dist = Narrowphase.Distance(s, o + d * tt, out closest);
            }
            if (dist > radius + 1e-4f) return false;
            tEnter = tt;
            t = tEnter;
            point = closest;
            var away = o + d * t - closest;
            // With a tiny radius the centre may almost touch the closest point, leaving nothing to
            // normalize.
            normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : -d;
            return true;
        }

        t = tEnter;
        var local = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        normal = s.DirectionToWorld(local);
        point = radius > 0f ? closest : o + d * t;
        return true;
    }
}
