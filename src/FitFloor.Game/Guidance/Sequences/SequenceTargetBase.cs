using FitFloor.Engine.Scene;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>One guided step: applied with its effects when it is played, re-applied silently on a later start.</summary>
public class SequenceTargetBase : Behaviour
{
    /// <summary>The step's place in the playing order.</summary>
    public int sequenceOrder;

    public event EventHandler? OnSequenceComplete;

    public virtual void PlaySequence() { }

    public virtual void PlaySequenceNoEffect() { }

    public void FireOnSequenceComplete(object? sender, EventArgs args) => OnSequenceComplete?.Invoke(sender, args);
}
