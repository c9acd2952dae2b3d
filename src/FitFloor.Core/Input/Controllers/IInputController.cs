namespace _TalvexCore.Scripts.Inputs;

/// <summary>Something that listens to the input manager's touch events and acts on them.</summary>
public interface IInputController
{
    bool DisableInput { get; set; }
    bool TouchStarted { get; set; }
    void StartTouch(object? sender, TouchEventArgs e);
    void PerformingTouch(object? sender, TouchEventArgs e);
    void EndTouch(object? sender, TouchEventArgs e);
}
