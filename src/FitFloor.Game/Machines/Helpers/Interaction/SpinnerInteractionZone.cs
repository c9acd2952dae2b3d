using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose spin bike appears only while the character is in the lesson.</summary>
public sealed class SpinnerInteractionZone : LessonPropInteractionZone
{
    public SceneObject? spinner;

    protected override void ShowProp(bool shown) => spinner?.SetActive(shown);
}
