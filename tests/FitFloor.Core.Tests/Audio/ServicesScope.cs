using System.Numerics;
using _TalvexCore.Scripts.Publisher;
using FitFloor.Engine.Input;
using FitFloor.Engine.Scene;
using FitFloor.Testing;

namespace FitFloor.Core.Tests.Services;

/// <summary>
/// A fresh world stepped at a fixed 1/60 s, with every process-wide piece these components touch reset first and
/// the log captured. The pointer is set for each frame like the host does.
/// </summary>
public sealed class ServicesScope : TestWorld
{
    public const float FrameSeconds = Frame;

    private Vector2 _pointer;
    private bool _held;

    public ServicesScope() => WriteRemoteConfig("{}");

    public InputState Input => World.Input;

    /// <summary>Remote flag values for this test; write before the first flag read.</summary>
    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(DataPath, RemoteConfigFile.DefaultFileName), json);

    public SceneObject Create(string name) => World.CreateObject(name);

    /// <summary>Runs <paramref name="frames"/> frames with the pointer as last set.</summary>
    public new void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.SetPointer(_pointer, _held);
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Runs one frame with the first finger at <paramref name="position"/>, down or up.</summary>
    public void Pointer(Vector2 position, bool held)
    {
        _pointer = position;
        _held = held;
        Step();
    }

    public void Press(Vector2 position) => Pointer(position, true);
    public void Drag(Vector2 position) => Pointer(position, true);
    public void Release() => Pointer(_pointer, false);

    /// <summary>Presses and lifts at a point, as a click.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }
}
