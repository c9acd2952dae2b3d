using System.Globalization;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups.Buttons;

/// <summary>The button that buys after several rewarded advertisements; its counter shows watched / needed ("1/3").</summary>
public class UnlockRewardButton : PopupButtonBase
{
    // Counters show the same few texts again and again: each one up to 9/9 is made once.
    private const int CachedUpTo = 9;
    private static readonly string?[] CounterTexts = new string?[(CachedUpTo + 1) * (CachedUpTo + 1)];

    public UiText? counterTextField;

    public void ChangeCounter(int currentCount, int maxCount)
    {
        if (counterTextField != null) counterTextField.Text = CounterText(currentCount, maxCount);
    }

    private static string CounterText(int current, int max)
    {
        if (current is < 0 or > CachedUpTo || max is < 0 or > CachedUpTo) return Format(current, max);
        ref var text = ref CounterTexts[current * (CachedUpTo + 1) + max];
        return text ??= Format(current, max);
    }

    private static string Format(int current, int max) =>
        current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    public virtual void OnLocked() { }

    public virtual void OnUnlocked() { }
}
