using FitFloor.Desktop.Rendering;

namespace FitFloor.Desktop.Window;

/// <summary>
/// What a window run did, for the summary and the screenshot run's report line. Drawing is the 3D pass
/// (<see cref="MedianSceneMs"/>, CPU side), the UI (<see cref="MedianUiMs"/>) and presenting the frame, where
/// a software renderer does most of its rasterising.
/// </summary>
public sealed record WindowResult(
    long Frames, double GameSeconds, double WallSeconds, double MedianFrameMs, double MedianDrawMs, double MedianSceneMs, double MedianUiMs,
    int ScreenWidth, int ScreenHeight, DrawStats LastFrame, string? ScreenshotPath)
{
    /// <summary>Seconds from the start of the process until the first frame had been drawn and handed to the display.</summary>
    public double FirstFrameSeconds { get; init; }

    /// <summary>The run summary as JSON, when the run asked for one.</summary>
    public string? Summary { get; init; }
}
