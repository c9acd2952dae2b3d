using System.Numerics;

namespace FitFloor.Engine.Ui;

/// <summary>What a pointer event carries: where the pointer is, where it went down and how far it moved this frame.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
}

/// <summary>A UI component that hears the pointer go down on it.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
/// <summary>A UI component that hears the pointer come up after going down on it.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>A UI component that hears a press on it released over it again.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>A UI component that hears the pointer move onto it.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
/// <summary>A UI component that hears the pointer move off it.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
/// <summary>A UI component that hears the pointer move while held after going down on it.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
