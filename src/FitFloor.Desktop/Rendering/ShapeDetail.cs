namespace FitFloor.Desktop.Rendering;

/// <summary>How many facets a round unit shape is drawn with, chosen by its size on screen.</summary>
public enum ShapeDetail
{
    Full,
    /// <summary>Small on screen: fewer facets, where the outline still reads as round.</summary>
    Coarse,
    /// <summary>A few pixels across: as few facets as keep the silhouette.</summary>
    Tiny,
    /// <summary>One or two pixels across: four sides are as round as the pixels can show.</summary>
    Speck,
}
