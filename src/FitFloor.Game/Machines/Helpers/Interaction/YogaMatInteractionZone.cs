using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>A master-class spot whose yoga mat rolls out only while the character is in the lesson.</summary>
public sealed class YogaMatInteractionZone : LessonPropInteractionZone
{
    public SceneObject? yogaMat;

    protected override void ShowProp(bool shown) => yogaMat?.SetActive(shown);
}
