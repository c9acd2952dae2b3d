using _TalvexCore.Scripts.Fsm;

namespace FitFloor.Core.Tests.Fsm;

/// <summary>
/// A state that writes "name.enter", "name.exit" and "name.tick" to a shared log, then runs the matching optional
/// action, so a test can act from inside the machine's callbacks.
/// </summary>
internal class RecordingState(string name, List<string> log) : IState
{
    public string Name { get; } = name;

    public Action? WhenEntered { get; set; }

    public Action? WhenExited { get; set; }

    public Action? WhenTicked { get; set; }

    public void OnEnter()
    {
        log.Add(Name + ".enter");
        WhenEntered?.Invoke();
    }

    public void OnExit()
    {
        log.Add(Name + ".exit");
        WhenExited?.Invoke();
    }

    public void Tick()
    {
        log.Add(Name + ".tick");
        WhenTicked?.Invoke();
    }

    public override string ToString() => Name;
}

// Distinct classes, because the machine keys its transitions by run-time class.
internal sealed class StateA(string name, List<string> log) : RecordingState(name, log);

internal sealed class StateB(string name, List<string> log) : RecordingState(name, log);

internal sealed class StateC(string name, List<string> log) : RecordingState(name, log);

/// <summary>A switchable condition that counts how often the machine asks it.</summary>
internal sealed class Flag(bool value = false)
{
    public bool Value { get; set; } = value;

    public int Calls { get; private set; }

    public bool Read()
    {
        Calls++;
        return Value;
    }
}
