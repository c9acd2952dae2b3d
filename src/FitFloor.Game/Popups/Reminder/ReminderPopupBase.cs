using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups.Reminder;

/// <summary>A popup that points the player at a few things still to get; its title can be changed by whoever opens it.</summary>
public class ReminderPopupBase : PopupBase
{
    public UiText? titleTextField;
    public UiText? titleTextFieldShadow;
    /// <summary>Where the cards go.</summary>
    public Transform? rowRoot;

    public override void ChangeTitle(string newTitle)
    {
        if (titleTextField != null) titleTextField.Text = newTitle;
        if (titleTextFieldShadow != null) titleTextFieldShadow.Text = newTitle;
    }
}
