using _Game.Scripts.Machines;

namespace _Game.Scripts.AI.Jobs;

/// <summary>A machine that needs restocking, listed while it needs stuff.</summary>
public interface IWorkerJob : IGymJob
{
    /// <summary>Carried for the workers; nothing sets or reads it.</summary>
    int NeedStuffCount { get; set; }

    /// <summary>The machine to restock.</summary>
    DefaultMachine Machine { get; set; }
}
