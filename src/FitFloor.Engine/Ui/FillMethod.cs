namespace FitFloor.Engine.Ui;

/// <summary>How a <see cref="UiImage"/> shows only part of its shape (<see cref="UiImage.FillAmount"/>).</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }
