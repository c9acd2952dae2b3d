using System.Collections;
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Items;

/// <summary>
/// The money magnet: once claimed it rides on the character with its trigger widened to the pull radius, and
/// every loose money piece the trigger touches flies to the character, where the money collector picks it up.
/// </summary>
public sealed class ItemMagnet : ItemBase
{
    public CollectableAnimationData collectableAnimationData = new();
    /// <summary>Seconds one pull takes.</summary>
    public float collectDuration = 0.35f;

    private readonly HashSet<CollectableMoney> _pulling = new();

    public ItemMagnet() => itemType = ItemType.Magnet;

    /// <summary>Money pieces on their way to the character.</summary>
    public int PullingCount => _pulling.Count;

    public override void Collect()
    {
        base.Collect();
        if (!IsActive) return;
        if (ObjCollider != null)
        {
            ObjCollider.Radius = itemData.radius;
            ObjCollider.Enabled = true;
        }
        Player?.MagnetFxObject?.SetActive(true);
    }

    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        _pulling.Clear();
    }

    public override void StopItem(object? sender, EventArgs args)
    {
        base.StopItem(sender, args);
        EndEffect();
    }

    protected override void EndEffect()
    {
        if (ObjCollider != null) ObjCollider.Enabled = false;
        Player?.MagnetFxObject?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => TryPull(other);

    protected override void OnTriggerStay(Collider other) => TryPull(other);

    private void TryPull(Collider other)
    {
        if (!IsActive) return;
        var money = other.SceneObject.GetComponent<CollectableMoney>();
        if (money == null || !money.IsActiveAndEnabled || !money.IsMagnetTarget || money.IsCollected) return;
        if (!_pulling.Add(money)) return;
        money.PrepareForMagnet();
        var target = Player?.MagnetMoneyTarget ?? Player?.Transform;
        if (target == null) return;
        Behaviour host = Singleton.Get<ItemManager>() is { IsActiveAndEnabled: true } manager ? manager : this;
        host.StartRoutine(Pull(money, target));
    }

    private IEnumerator Pull(CollectableMoney money, Transform target)
    {
        var piece = money.Transform;
        // A pooled piece collected and handed out again is another piece by then.
        int visit = money.Reuses;
        var start = piece.Position;
        var startRotation = piece.LocalRotation;
        var curves = collectableAnimationData;
        float timer = 0f;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (money.IsDestroyed || money.IsCollected || money.Reuses != visit || target.IsDestroyed) break;
            timer += money.World.Time.DeltaTime;
            float t = collectDuration > 0f ? timer / collectDuration : 1f;
            var to = target.Position;
            piece.Position = new Vector3(
                float.Lerp(start.X, to.X, curves.CollectAnimationCurveX.Evaluate(t)),
                float.Lerp(start.Y, to.Y, curves.CollectAnimationCurveY.Evaluate(t)),
                float.Lerp(start.Z, to.Z, curves.CollectAnimationCurveZ.Evaluate(t)));
            piece.LocalRotation = Quaternion.Slerp(startRotation, Quaternion.Identity, Math.Clamp(t, 0f, 1f));
            if (timer >= collectDuration) break;
        }
        _pulling.Remove(money);
    }
}
