/*
 * Builds the intro scenes in code and registers their builders by name in a world's scene library.
 * Each builder starts from a canvas with a full backdrop, lays the emblem and the name on it, and
 * adds the objects whose behaviours run the scene. The loading scene also hands its label, bar and
 * loader to those behaviours.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>The two scenes before the game: the logo, then the loading screen with its bar and cycling label.</summary>
public static class IntroScenes
{
    public const string LogoSceneName = "Logo";
    public const string LoadingSceneName = "Loading";
    public static readonly Vector2 BarSize = new(520, 26);

    /// <summary>Adds the logo and loading scenes to <paramref name="world"/>'s library, ahead of the scenes added after them.</summary>
    public static void AddTo(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Add(LogoSceneName, BuildLogo);
        world.Scenes.Add(LoadingSceneName, BuildLoading);
    }

    public static void BuildLogo(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Backdrop(world, "LogoCanvas");
        // Positive Y goes down: the 200-pixel tile spans -170 to 30, and the name, 84 * 1.3 = 109
        // high around 110, starts near 55, clear of it.
        FitFloorEmblem.Build(canvas, new Vector2(0, -70));
        FitFloorEmblem.Name(canvas, new Vector2(0, 110), 84f);
        Text(canvas, "Tagline", "Run the gym. Grow the floor.", Centre, new Vector2(900, 40), new Vector2(0, 180), 28f, UiPalette.InkSoft);
        world.CreateObject("LogoScreen").AddComponent<LogoScreen>();
    }

    public static void BuildLoading(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Backdrop(world, "LoadingCanvas");
        FitFloorEmblem.Build(canvas, new Vector2(0, -120), 0.6f);
        FitFloorEmblem.Name(canvas, new Vector2(0, -10), 56f);
        // A corner radius of half the height, 26 * 0.5 = 13, makes the ends round. The fill below
        // has the same size and radius, so it covers the track exactly when full.
        var track = Panel(canvas, "ProgressTrack", Centre, BarSize, new Vector2(0, 80), UiPalette.PillOutline, BarSize.Y * 0.5f);
        var fill = Panel(track.SceneObject, "ProgressFill", Centre, BarSize, Vector2.Zero, UiPalette.Go, BarSize.Y * 0.5f);
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty; the progress bar behaviour receives this image below.
        fill.FillAmount = 0f;
        var label = Text(canvas, "LoadingText", "Loading", Centre, new Vector2(400, 44), new Vector2(0, 130), 30f, UiPalette.Ink);

        // Made before the progress bar, which needs the loader's reference.
        var loader = world.CreateObject("ScreenLoader").AddComponent<ScreenLoader>(l =>
        {
            l.targetSceneName = GameSession.GameSceneName;
            l.canvasGO = canvas;
        });
        var screen = world.CreateObject("LoadingScreen");
        screen.AddComponent<LoadingScreenAnimation>(a => a.loadingText = label);
        screen.AddComponent<LoadingProgressBar>(b =>
        {
            b.loader = loader;
            b.fill = fill;
        });
    }

    private static SceneObject Backdrop(World world, string name)
    {
        var canvas = Canvas(world, name, sortOrder: 0);
        // The zero size is only a starting value: Stretch makes the panel follow its canvas.
        Panel(canvas, "Backdrop", Centre, Vector2.Zero, Vector2.Zero, FitFloorEmblem.Backdrop, 0f).Rect.Stretch();
        return canvas;
    }
}
