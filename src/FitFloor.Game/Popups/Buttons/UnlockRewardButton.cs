using System.Globalization;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups.Buttons;

/// <summary>The button that buys after several rewarded advertisements; its counter shows watched / needed ("1/3").</summary>
public class UnlockRewardButton : PopupButtonBase
{
    public UiText? counterTextField;

    public void ChangeCounter(int currentCount, int maxCount)
    {
        if (counterTextField != null)
            counterTextField.Text = currentCount.ToString(CultureInfo.InvariantCulture) + "/" + maxCount.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void OnLocked() { }

    public virtual void OnUnlocked() { }
}
