using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Worker;

/// <summary>The bags on the worker's body: one shown per carried unit, and the carry pose while there is any.</summary>
public partial class BaseWorker
{
    /// <summary>Shows the next bag and counts it; the first bag puts the arms into the carry pose.</summary>
    public void TakeBag()
    {
        if (!_hasStuff)
        {
            _hasStuff = true;
            SetArmsWeight(1f);
        }
        EnsureBags(CurrentCarryCount + 1);
        if (CurrentCarryCount < bags.Count) bags[CurrentCarryCount]?.SetActive(true);
        CurrentCarryCount++;
    }

    /// <summary>Hides the top bag and uncounts it; the last one takes the arms out of the carry pose.</summary>
    public void PutBagAway()
    {
        if (CurrentCarryCount <= 0) return;
        if (CurrentCarryCount - 1 < bags.Count) bags[CurrentCarryCount - 1]?.SetActive(false);
        CurrentCarryCount--;
        if (CurrentCarryCount == 0 && _hasStuff)
        {
            _hasStuff = false;
            SetArmsWeight(0f);
        }
    }

    /// <summary>Makes bags from <see cref="bagTemplate"/> until there are <paramref name="count"/>; without a template the worker carries unseen bags.</summary>
    private void EnsureBags(int count)
    {
        if (bagTemplate == null || bagRoot == null) return;
        while (bags.Count < count)
        {
            var bag = World.Instantiate(bagTemplate, bagRoot.Position, bagRoot.Rotation, bagRoot);
            bag.Transform.LocalPosition = bagOffset * bags.Count;
            bag.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            bag.SetActive(false);
            bags.Add(bag);
        }
    }

    private void SetArmsWeight(float weight)
    {
        if (animator == null) return;
        int layer = animator.GetLayerIndex(WorkerAnimatorNames.ArmsLayer);
        if (layer >= 0) animator.SetLayerWeight(layer, weight);
    }
}
