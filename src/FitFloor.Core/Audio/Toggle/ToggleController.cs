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

    /// <summary>The animation progress shared by the switches of the world being stepped, 0..1 (a little over 1 in the frame they finish).</summary>
    public static float SharedProgress => World.CurrentOrNull is { } world ? SharedAnimation.Of(world).T : 0f;

    /// <summary>Measures the handle and places it on its side, one frame from now (once the layout has settled).</summary>
    public void SetupToggle() => StartRoutine(SetupAfterLayout());

    public void Switching() => switching = true;

    /// <summary>One animation step of a switch currently showing <paramref name="toggleStatus"/>.</summary>
    public void Toggle(bool toggleStatus)
    {
        if (toggleBgImage != null) toggleBgImage.Sprite = toggleStatus ? toggleOffBGImage : toggleOnBGImage;
        var shared = SharedAnimation.Of(World);
        var finished = shared.Advance(speed * Time.DeltaTime, Time.FrameCount);
        var from = toggleStatus ? onPosX : offPosX;
        var to = toggleStatus ? offPosX : onPosX;
        PlaceHandle(MathX.Lerp(from, to, shared.T));
        if (!finished) return;
        switching = false;
        isOn = !isOn;
    }

    protected override void Update()
    {
        if (switching) Toggle(isOn);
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

    // Shared by every switch of one world. It advances once per frame; when it passes 1, every switch animating in
    // that frame finishes, and the next advance starts again from 0.
    private sealed class SharedAnimation
    {
        private int _advancedFrame = -1;
        private int _finishedFrame = -2;

        public float T { get; private set; }

        public static SharedAnimation Of(World world) => WorldServices.Of(world).Get<SharedAnimation>();

        public bool Advance(float step, int frame)
        {
            if (_advancedFrame != frame)
            {
                if (_finishedFrame == _advancedFrame) T = 0f;
                _advancedFrame = frame;
                T += step;
                if (T > 1f) _finishedFrame = frame;
            }
            return _finishedFrame == frame;
        }
    }
}
