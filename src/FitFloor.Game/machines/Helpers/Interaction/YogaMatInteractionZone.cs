using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose yoga mat rolls out only while the character is in the lesson.</summary>
public sealed class YogaMatInteractionZone : DefaultInteractionZone
{
    public SceneObject? yogaMat;

    public override void Interact()
    {
        base.Interact();
        yogaMat?.SetActive(true);
    }

    public override void ExitInteract()
    {
        base.ExitInteract();
        yogaMat?.SetActive(false);
    }

    protected override void Awake() => yogaMat?.SetActive(false);

    protected override void OnEnable() => yogaMat?.SetActive(false);
}
