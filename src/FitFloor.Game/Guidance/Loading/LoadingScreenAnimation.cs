/*
 * Start settles the text list once, then Update adds up frame time and writes the next text at
 * each step, wrapping after the last.
 */
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>Cycles the loading label through its texts, one every 0.3 s, starting with the second.</summary>
public sealed class LoadingScreenAnimation : Behaviour
{
    public const float StepSeconds = 0.3f;

    public UiText? loadingText;
    public List<string> stringPatternList = new();
    public string[] texts = ["Loading", "Loading.", "Loading..", "Loading..."];

    private float _timer;
    private int _textIndex = 1;

    protected override void Start()
    {
        if (stringPatternList.Count > 0) texts = stringPatternList.ToArray();
    }

    protected override void Update()
    {
        if (texts.Length == 0) return;
        _timer += Time.DeltaTime;
        if (_timer < StepSeconds) return;
        // Time beyond the step is dropped, so a long frame advances one text at most.
        _timer = 0f;
        // The modulo covers a single-text list, where the initial index 1 becomes 1 % 1 = 0.
        if (loadingText != null) loadingText.Text = texts[_textIndex % texts.Length];
        _textIndex = _textIndex + 1 >= texts.Length ? 0 : _textIndex + 1;
    }
}
