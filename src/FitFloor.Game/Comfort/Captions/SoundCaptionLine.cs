using System.Globalization;
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Options;
using _Game.Hosting;
using _TalvexCore.Scripts.Managers;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Captions;

/// <summary>
/// While sound captions are on, a small line above the bottom edge names the sound just heard, with a speaker icon;
/// the same sound again within its time counts up ("Coins clink x3") rather than flickering. It listens to the audio
/// manager and changes nothing of how sound is played.
/// </summary>
public sealed class SoundCaptionLine : Behaviour
{
    public const float ShowSeconds = 2f;
    private const float FadeSeconds = 0.4f;

    private AudioManager? _audio;
    private SceneObject? _pill;
    private CanvasGroup? _group;
    private UiText? _text;
    private string? _clip;
    private int _count;
    private float _left;

    public ComfortSettings? Settings { get; set; }

    /// <summary>The caption on show; null when none is.</summary>
    public string? Shown => _left > 0 ? _text?.Text : null;

    public static SoundCaptionLine Build(World world, ComfortSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Canvas(world, "SoundCaptions", InGameUiBuilder.GameScreenSortOrder + 4);
        var line = canvas.AddComponent<SoundCaptionLine>(l => l.Settings = settings);
        var pill = Panel(canvas, "Caption", BottomCentre, new Vector2(360, 38), new Vector2(0, -64), UiPalette.Fade, 19f).SceneObject;
        line._group = pill.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Icon(pill, "Speaker", "sound", MiddleLeft, new Vector2(24, 24), new Vector2(14, 0), UiPalette.OnButton);
        line._text = Text(pill, "Text", "", Centre, new Vector2(300, 34), new Vector2(14, 0), 19f, UiPalette.OnButton);
        pill.SetActive(false);
        line._pill = pill;
        return line;
    }

    protected override void Start()
    {
        _audio = World.FindObjectOfType<AudioManager>();
        if (_audio != null) _audio.ClipHeard += OnClipHeard;
    }

    protected override void OnDestroy()
    {
        if (_audio != null) _audio.ClipHeard -= OnClipHeard;
        _audio = null;
    }

    private void OnClipHeard(string clip)
    {
        if (Settings?.Options.SoundCaptions != true || _text == null) return;
        _count = _left > 0 && clip == _clip ? _count + 1 : 1;
        _clip = clip;
        var words = SoundCaptionWords.For(clip);
        _text.Text = _count == 1 ? words : string.Create(CultureInfo.InvariantCulture, $"{words} x{_count}");
        _left = ShowSeconds;
        if (_group != null) _group.Alpha = 1f;
        _pill?.SetActive(true);
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= World.Time.UnscaledDeltaTime;
        if (_group != null) _group.Alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        if (_left <= 0) _pill?.SetActive(false);
    }
}
