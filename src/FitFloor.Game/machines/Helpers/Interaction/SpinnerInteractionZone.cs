using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose spin bike appears only while the character is in the lesson.</summary>
public sealed class SpinnerInteractionZone : DefaultInteractionZone
{
    public SceneObject? spinner;

    public override void Interact()
    {
        base.Interact();
        spinner?.SetActive(true);
    }

    public override void ExitInteract()
    {
        base.ExitInteract();
        spinner?.SetActive(false);
    }

    protected override void Awake() => spinner?.SetActive(false);

    protected override void OnEnable() => spinner?.SetActive(false);
}
