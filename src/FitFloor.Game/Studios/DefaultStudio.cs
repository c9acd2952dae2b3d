using System.Collections;
using FitFloor.Engine.Routines;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups;

namespace _Game.Scripts.Studios;

/// <summary>
/// The studio the game uses: the filled ring opens the lesson menu for this studio, and the character plays the
/// running lesson (its animator bool named after the lesson) from the lesson's start to its end.
/// </summary>
public sealed class DefaultStudio : BaseStudio
{
    private LessonType _currentLesson;

    public LessonType CurrentLesson => _currentLesson;

    public override void PopUpOpen()
    {
        base.PopUpOpen();
        PopupManager.Instance?.OpenLessonPopup(this);
    }

    // The character takes part while it is in the studio: leaving drops the lesson move, coming back picks it up.
    public override void PlayerEnter()
    {
        base.PlayerEnter();
        if (IsRunningLesson) Player?.SetAnimationParameter(_currentLesson.ToString(), true);
    }

    public override void PlayerExit()
    {
        base.PlayerExit();
        if (IsRunningLesson) Player?.SetAnimationParameter(_currentLesson.ToString(), false);
    }

    public override void ChangeLesson(LessonType targetType)
    {
        if (lessonCatalogData?.GetLesson(targetType) == null)
        {
            base.ChangeLesson(targetType);
            return;
        }
        // A lesson switched for another one mid-way stops the character's earlier lesson move.
        if (IsRunningLesson && _currentLesson != targetType) Player?.SetAnimationParameter(_currentLesson.ToString(), false);
        base.ChangeLesson(targetType);
        _currentLesson = targetType;
        StartRoutine(CharacterAnimation(true));
    }

    public override void TimeOut()
    {
        base.TimeOut();
        if (!IsRunningLesson) StartRoutine(CharacterAnimation(false));
    }

    private IEnumerator CharacterAnimation(bool status)
    {
        var lesson = _currentLesson;
        if (lesson == LessonType.Spinner) yield return new WaitForSeconds(0.2f);
        else if (lesson == LessonType.Pilates) yield return new WaitForSeconds(0.1f);
        Player?.SetAnimationParameter(lesson.ToString(), status);
    }
}
