using FitFloor.Engine.Rendering;

namespace _TalvexCore.Scripts.Settings;

/// <summary>Colours and sizes of the settings window, in one place so the window reads as one design.</summary>
public static class SettingsWindowStyle
{
    public const int CanvasSortOrder = 60;

    public static readonly Color Dim = new(0.05f, 0.06f, 0.09f, 0.6f);
    public static readonly Color Panel = new(0.97f, 0.96f, 0.93f);
    public static readonly Color PanelOutline = new(0.1f, 0.12f, 0.18f, 0.25f);
    public static readonly Color Ink = new(0.17f, 0.19f, 0.26f);
    public static readonly Color OpenColor = new(0.27f, 0.74f, 0.42f);
    public static readonly Color ClosedColor = new(0.62f, 0.63f, 0.67f);
    public static readonly Color CloseCross = new(0.91f, 0.33f, 0.31f);
    public static readonly Color Done = new(0.26f, 0.53f, 0.93f);

    public const float PanelWidth = 600f;
    public const float PanelHeight = 470f;
    public const float PanelCornerRadius = 36f;
    public const float TitleFontSize = 46f;
    public const float LabelFontSize = 32f;
    public const float ButtonFontSize = 28f;

    public const float FirstRowTop = 130f;
    /// <summary>The wide layout holds four rows a column, so they sit closer.</summary>
    public static float RowSpacing(bool wide) => wide ? 92f : 102f;

    // The wide layout: two columns of rows above a row of two buttons.
    public const float WidePanelWidth = 1040f;
    public const float WidePanelHeight = 640f;
    public const float WideToggleLeft = 340f;
    public const float WideToggleWidth = 150f;
    public const float WideColumnLeft = 540f;
    public const float WideCloseButtonShift = 300f;
}
