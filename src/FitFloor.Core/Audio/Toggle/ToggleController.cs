using System.Collections;
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _TalvexCore.Scripts.Settings;

/// <summary>
/// An animated on/off switch: a background that changes sprite and a handle that slides from one end to the other
/// when dragged. All switches share one animation progress, so switches flipped together finish together.
/// </summary>
public sealed class ToggleController : Behaviour
{
    public bool isOn;
    public string toggleOnBGImage = "";
    public string toggleOffBGImage = "";
    public UiImage? toggleBgImage;
    public UiRect? toggle;
    public UiRect? handle;
    public float handleSize;
    public float onPosX;
    public float offPosX;
    public float handleOffset;
    public float speed = 4f;
    public bool switching;

    // Shared by every switch. It advances once per frame; when it passes 1, every switch animating in that frame
    // finishes, and the next advance starts again from 0.
    private static float _t;
    private static int _advancedFrame = -1;
    private static int _finishedFrame = -2;

    /// <summary>The shared animation progress, 0..1 (a little over 1 in the frame the switches finish).</summary>
    public static float SharedProgress => _t;

    /// <summary>Forgets the shared progress (a new world starts counting frames from 0).</summary>
    public static void ResetStatics()
    {
        _t = 0f;
        _advancedFrame = -1;
        _finishedFrame = -2;
    }

    /// <summary>Measures the handle and places it on its side, one frame from now (once the layout has settled).</summary>
    public void SetupToggle() => StartRoutine(SetupAfterLayout());

    public void Switching() => switching = true;

    /// <summary>One animation step of a switch currently showing <paramref name="toggleStatus"/>.</summary>
    public void Toggle(bool toggleStatus)
    {
        if (toggleBgImage != null) toggleBgImage.Sprite = toggleStatus ? toggleOffBGImage : toggleOnBGImage;
        var finished = AdvanceShared(speed * Time.DeltaTime, Time.FrameCount);
        var from = toggleStatus ? onPosX : offPosX;
        var to = toggleStatus ? offPosX : onPosX;
        PlaceHandle(MathX.Lerp(from, to, _t));
        if (!finished) return;
        switching = false;
        isOn = !isOn;
    }

    protected override void Update()
    {
        if (switching) Toggle(isOn);
    }

    private static bool AdvanceShared(float step, int frame)
    {
        if (_advancedFrame != frame)
        {
            if (_finishedFrame == _advancedFrame) _t = 0f;
            _advancedFrame = frame;
            _t += step;
            if (_t > 1f) _finishedFrame = frame;
        }
        return _finishedFrame == frame;
    }

    private IEnumerator SetupAfterLayout()
    {
        yield return null;
        if (handle == null || toggle == null) yield break;
        handleSize = handle.Size.X;
        onPosX = toggle.Size.X * 0.5f - handleSize * 0.5f - handleSize * 0.1f;
        offPosX = -onPosX;
        if (toggleBgImage != null) toggleBgImage.Sprite = isOn ? toggleOnBGImage : toggleOffBGImage;
        PlaceHandle(isOn ? onPosX : offPosX);
    }

    private void PlaceHandle(float x)
    {
        if (handle == null) return;
        handle.AnchoredPosition = new Vector2(x, handle.AnchoredPosition.Y);
    }
}
