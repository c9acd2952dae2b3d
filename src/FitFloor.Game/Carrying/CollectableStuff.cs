using FitFloor.Engine.Physics;

namespace _Game.Scripts.Carrying;

/// <summary>A supply box: it stops touching things once picked up and is gone once spent into a machine or deposit.</summary>
public sealed class CollectableStuff : CollectableBase
{
    public override void OnCollect()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = false;
    }

    public override void OnSpendAnimationFinished() => Destroy(SceneObject);
}
