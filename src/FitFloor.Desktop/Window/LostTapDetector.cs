namespace FitFloor.Desktop.Window;

/// <summary>
/// Finds the presses raylib never showed. Raylib reads the button's state once a frame, so a press released
/// before the next read (a touchpad tap, a quick click on a slow frame) leaves no trace; a second source of
/// presses (<see cref="X11RawButtons"/>) still counts it. A counted press that raylib did not show as a press
/// start, this frame or the next, was such a tap. The one-frame wait covers the two sources seeing the same press
/// a frame apart, in either order, so a normal click is never counted twice.
/// </summary>
internal sealed class LostTapDetector
{
    private const int CreditFrames = 2;

    private bool _wasHeld;
    private int _older;
    private int _credits;
    private int _creditAge;

    /// <summary>Takes this frame's counted presses and raylib's held state; true when a whole tap fell between two frames.</summary>
    public bool Update(int countedPresses, bool heldNow)
    {
        int fresh = Math.Max(0, countedPresses);
        if (heldNow && !_wasHeld)
        {
            if (_older > 0) _older--;
            else if (fresh > 0) fresh--;
            else
            {
                // Raylib was first: the counted press will arrive later and belongs to this one.
                _credits++;
                _creditAge = 0;
            }
        }
        while (fresh > 0 && _credits > 0)
        {
            fresh--;
            _credits--;
        }
        if (_credits > 0 && ++_creditAge > CreditFrames) _credits = 0;

        bool tapped = _older > 0;
        _older = fresh;
        _wasHeld = heldNow;
        return tapped;
    }
}
