using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>Fills its bar with the loader's progress every frame.</summary>
public sealed class LoadingProgressBar : Behaviour
{
    public ScreenLoader? loader;
    public UiImage? fill;

    protected override void LateUpdate()
    {
        if (loader != null && fill != null) fill.FillAmount = loader.Progress;
    }
}
