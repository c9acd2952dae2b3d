using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose pilates ball shows only while the character is in the lesson.</summary>
public sealed class PilatesInteractionZone : LessonPropInteractionZone
{
    public MeshRenderer? ballRenderer;

    protected override void ShowProp(bool shown)
    {
        if (ballRenderer != null) ballRenderer.Enabled = shown;
    }
}
