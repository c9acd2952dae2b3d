namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// A master-class spot with a prop (a bike, a mat, a ball) that shows only while the character is in the lesson:
/// hidden when the spot wakes and whenever it is enabled again.
/// </summary>
public abstract class LessonPropInteractionZone : DefaultInteractionZone
{
    public override void Interact()
    {
        base.Interact();
        ShowProp(true);
    }

    public override void ExitInteract()
    {
        base.ExitInteract();
        ShowProp(false);
    }

    protected override void Awake() => ShowProp(false);

    protected override void OnEnable() => ShowProp(false);

    protected abstract void ShowProp(bool shown);
}
