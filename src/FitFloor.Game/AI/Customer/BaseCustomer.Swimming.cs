/*
 * Runs a customer's pool visit as a routine that changes its outfit, moves it by hand along the
 * job's path, drops money at a pause and ends by setting the job to ExitFromInteraction. Progress
 * lives in pathIndex, the route point being headed for, which selects walking, swimming or pausing
 * on each pass and fires the matching animation when it advances. A normal finish, and a loop that
 * ends early while the job is still being worked, both go through ChangeBackAndFinish, so the suit
 * comes off before the job state changes.
 */
using System.Collections;
using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Routines;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Utils;

namespace _Game.Scripts.AI.Customer;

/// <summary>The pool visit: changing into the swimsuit, swimming the route, dropping money at the pause.</summary>
public abstract partial class BaseCustomer
{
    /// <summary>
    /// Used both to end the loop and to count a route point as reached.
    /// </summary>
    private const float WaypointReach = 0.1f;
    /// <summary>
    /// Multiplied by the time step to give the fraction of the remaining turn made per pass: a step
    /// of 0.02 s turns 0.1 of the way.
    /// </summary>
    private const float SwimTurnRate = 5f;
    private const int MaleSwimShape = 0;
    private const int FemaleSwimShape = 3;
    private const float SwimShapeWeight = 100f;

    private readonly WaitForSeconds _clothChangeWait = new(0.1f);
    private readonly WaitForSeconds _swimPauseWait = new(3f);

    /// <summary>The random source of the swim plan and the dropped money; its world's unless a test sets it.</summary>
    public Random? swimRandom;

    public bool IsInSwimSuit { get; private set; }

    private Random SwimRandom => swimRandom ?? World.Random;

    private IEnumerator SwimRoutine(ICustomerJob job)
    {
        // With n = 10, points 0 and 1 are walked to, 2 to 7 belong to the swim, and reaching point
        // 8 starts the change back, so point 9 is not walked to here.
        var path = job.Path;
        int n = path.Count;
        if (n < SwimPlan.MinimumRouteLength)
        {
            // A route this short cannot be swum; end the visit rather than stand in the pool for ever.
            Log.Error($"Swim route of '{job}' has {n} points; at least {SwimPlan.MinimumRouteLength} are needed. The customer leaves the pool.");
            job.JobState = JobState.ExitFromInteraction;
            yield break;
        }

        var (pause, fastStart) = SwimPlan.Draw(n, SwimRandom);

        clothChangeEffect?.Play();
        animator?.SetTrigger(CustomerAnimatorNames.ChangeCloth);
        yield return _clothChangeWait;
        PutOnSwimSuit();
        yield return _clothChangeWait;
        animator?.SetTrigger(CustomerAnimatorNames.Walk);

        // These two time the current leg, so that a customer that keeps missing one point can be
        // told from one that is advancing.
        int legIndex = pathIndex;
        float legStarted = World.Time.GameTime;
        while (pathIndex <= n - 1 && Vector3.Distance(Transform.Position, path[pathIndex].Position) >= WaypointReach)
        {
            float step = World.Time.FixedDeltaTime;
            float speed = HandSpeed;
            var position = Transform.Position;
            var direction = Vec.NormalizedOrZero(path[pathIndex].Position - position);

            // The first two and last two indices move straight at the point. The swim legs below
            // move along Forward instead, so the path curves as the body turns.
            if (pathIndex <= 1 || pathIndex > n - 3)
            {
                Transform.Position = position + direction * step * speed * 0.5f;
            }
            else if (pathIndex == pause)
            {
                // Advancing before the wait makes the pause happen once. The point numbered pause
                // is not swum to: the customer rests where it reached the one before.
                pathIndex++;
                yield return _swimPauseWait;
                var centre = Transform.Position + Vector3.UnitY;
                DropRandomMoney(centre);
                DropRandomMoney(centre);
                animator?.SetTrigger(CustomerAnimatorNames.SlowSwim);
            }
            else if (fastStart == 0 || pathIndex < fastStart)
            {
                // A fastStart of 0 means the whole swim is slow, at a third of the hand speed;
                // from fastStart on it is half.
                Transform.Position = position + Transform.Forward * step * speed / 3f;
            }
            else
            {
                Transform.Position = position + Transform.Forward * step * speed * 0.5f;
            }

            var euler = Quat.ToEuler(Transform.Rotation);
            // Only the heading follows the point; pitch and roll are kept.
            float look = Quat.ToEuler(Quat.LookRotation(direction)).Y;
            Transform.Rotation = Quat.Slerp(Transform.Rotation, Quat.Euler(euler.X, look, euler.Z), step * SwimTurnRate);

            // The pause also changes the index, so its three seconds are not charged to the next
            // leg.
            if (pathIndex != legIndex)
            {
                legIndex = pathIndex;
                legStarted = World.Time.GameTime;
            }
            else if (pathIndex <= n - 1 && World.Time.GameTime - legStarted > giveUpSeconds)
            {
                // Circling a route point without reaching it: take the customer onto it.
                Transform.Position = path[pathIndex].Position;
            }

            // Tested after the move, so a customer just placed on its point advances in the same
            // pass.
            if (pathIndex < n - 1 && Vector3.Distance(Transform.Position, path[pathIndex].Position) < WaypointReach)
            {
                pathIndex++;
                int k = pathIndex;
                if (k == 2)
                {
                    animator?.SetTrigger(CustomerAnimatorNames.SlowSwim);
                    waterEffect?.Play();
                }
                if (fastStart != 0 && fastStart <= k && k <= n - 3) animator?.SetTrigger(CustomerAnimatorNames.FastSwim);
                if (k == pause) animator?.SetTrigger(CustomerAnimatorNames.SwimIdle);
                if (k == n - 2)
                {
                    waterEffect?.Stop();
                    animator?.SetTrigger(CustomerAnimatorNames.Walk);
                }
                if (k == n - 1)
                {
                    // The change back sets the job state itself, which keeps the check after the
                    // loop from running it again.
                    yield return ChangeBackAndFinish(job);
                    yield return _physicsStep;
                    break;
                }
            }

            yield return _physicsStep;
        }

        // The route ended without the change back (its next point lay on the customer's spot): finish the visit anyway.
        if (job.JobState == JobState.Working && ReferenceEquals(CurrentJob, job))
            yield return ChangeBackAndFinish(job);
    }

    private IEnumerator ChangeBackAndFinish(ICustomerJob job)
    {
        // Needed for a loop that ended in mid-swim, where the water effect is still playing.
        waterEffect?.Stop();
        clothChangeEffect?.Play();
        animator?.SetTrigger(CustomerAnimatorNames.ChangeCloth);
        yield return _clothChangeWait;
        TakeOffSwimSuit();
        yield return _clothChangeWait;
        animator?.SetTrigger(CustomerAnimatorNames.Walk);
        // Puts the index past the last point from wherever the loop stopped: with 10 points, both
        // 9 and 4 become 10.
        pathIndex = Math.Max(pathIndex + 1, job.Path.Count);
        job.JobState = JobState.ExitFromInteraction;
    }

    public void PutOnSwimSuit() => Dress(swimSuit: true);

    public void TakeOffSwimSuit() => Dress(swimSuit: false);

    /// <summary>
    /// Sets every part from the flag alone, so repeating a call is harmless; ResetForNextVisit
    /// relies on this to undress a customer that may not be in its suit.
    /// </summary>
    private void Dress(bool swimSuit)
    {
        IsInSwimSuit = swimSuit;
        hair?.SetActive(!swimSuit);
        bonnet?.SetActive(swimSuit);
        rig?.SetSwimsuit(swimSuit);
        var outfit = swimSuit ? swimSuitMaterial : sportMaterial;
        if (outfit != null)
        {
            meshRenderer?.SetColor(outfit.Color);
            foreach (var part in outfitRenderers) part.SetColor(outfit.Color);
        }
        int shape = customerType switch
        {
            CustomerType.Male => MaleSwimShape,
            CustomerType.Female => FemaleSwimShape,
            _ => -1,
        };
        // Customer types without a swim shape get -1 and are skipped.
        if (shape >= 0) blendShapes?.SetBlendShapeWeight(shape, swimSuit ? SwimShapeWeight : 0f);
        leftFoot?.SetActive(swimSuit);
        rightFoot?.SetActive(swimSuit);
    }

    /// <summary>Drops one money piece at a random point 0.7 … 1 away from <paramref name="centre"/> on each axis.</summary>
    public void DropRandomMoney(Vector3 centre)
    {
        var random = SwimRandom;
        // Each call writes its draw into the variable it is called on. The two axes have separate
        // angles, so the offsets are independent: 60° with 0.8 gives 0.4 on X, 30° with 1 gives
        // 0.5 on Z.
        float a1 = 0f, a2 = 0f, r1 = 0f, r2 = 0f;
        a1.TxGetRandomFloat(0f, 360f, random);
        a2.TxGetRandomFloat(0f, 360f, random);
        r1.TxGetRandomFloat(0.7f, 1f, random);
        r2.TxGetRandomFloat(0.7f, 1f, random);
        a1 *= MathX.Deg2Rad;
        a2 *= MathX.Deg2Rad;
        DropMoney(new Vector3(centre.X + r1 * MathF.Cos(a1), centre.Y, centre.Z + r2 * MathF.Sin(a2)), giveLookRotation: true);
    }

    public void DropMoney(Vector3 position, bool giveLookRotation)
    {
        if (moneyTemplate == null) return;
        var pool = World.Pools.For(moneyTemplate);
        if (!giveLookRotation)
        {
            pool.Take(position, Quaternion.Identity);
            return;
        }
        var rotation = Quat.LookRotation(position - Vector3.Normalize(Transform.Position + Vector3.UnitY));
        // Set again after the build, which may give the piece a rotation of its own.
        pool.Take(position, rotation).Transform.Rotation = rotation;
    }
}
