using System.Collections;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Studios;

/// <summary>
/// A lesson's decoration in a studio (mats, bikes, the people taking part). Opening shows it and sets the
/// animator's "Open" bool; closing clears the bool and hides the object a second later, once it has closed.
/// </summary>
public sealed class StudioLesson : Behaviour
{
    public const string OpenKey = "Open";
    public const float CloseSeconds = 1f;

    public LessonType myType;
    public Animator? animator;

    private Routine? _closing;

    public LessonType MyType => myType;

    public bool IsOpen => animator?.GetBool(OpenKey) ?? SceneObject.ActiveSelf;

    public void Open()
    {
        StopClosing();
        SceneObject.SetActive(true);
        animator?.SetBool(OpenKey, true);
    }

    /// <summary>Deactivated now, as a lesson that is not the studio's current one.</summary>
    public void Hide()
    {
        StopClosing();
        animator?.SetBool(OpenKey, false);
        SceneObject.SetActive(false);
    }

    public void Close()
    {
        animator?.SetBool(OpenKey, false);
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(false);
            return;
        }
        StopClosing();
        _closing = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(CloseSeconds);
        _closing = null;
        SceneObject.SetActive(false);
    }

    private void StopClosing()
    {
        if (_closing == null) return;
        StopRoutine(_closing);
        _closing = null;
    }
}
