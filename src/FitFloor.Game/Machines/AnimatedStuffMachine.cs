using FitFloor.Engine.Animation;

namespace _Game.Scripts.Machines;

/// <summary>A stuff-fed machine whose animator shows customer, stocked and emptied through the bools "Interaction", "Close" and "Collect".</summary>
public abstract class AnimatedStuffMachine : DefaultMachine
{
    public const string InteractionParameter = "Interaction";
    public const string CloseParameter = "Close";
    public const string CollectParameter = "Collect";

    public Animator? animator;

    protected void SetAnimBools(bool interaction, bool close, bool collect)
    {
        if (animator == null) return;
        animator.SetBool(InteractionParameter, interaction);
        animator.SetBool(CloseParameter, close);
        animator.SetBool(CollectParameter, collect);
    }

    protected void SetCollect(bool value) => animator?.SetBool(CollectParameter, value);
}
