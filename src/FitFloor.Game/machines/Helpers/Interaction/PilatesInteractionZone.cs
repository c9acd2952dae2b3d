using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose pilates ball shows only while the character is in the lesson.</summary>
public sealed class PilatesInteractionZone : DefaultInteractionZone
{
    public MeshRenderer? ballRenderer;

    public override void Interact()
    {
        base.Interact();
        if (ballRenderer != null) ballRenderer.Enabled = true;
    }

    public override void ExitInteract()
    {
        base.ExitInteract();
        if (ballRenderer != null) ballRenderer.Enabled = false;
    }

    protected override void Awake() => Hide();

    protected override void OnEnable() => Hide();

    private void Hide()
    {
        if (ballRenderer != null) ballRenderer.Enabled = false;
    }
}
