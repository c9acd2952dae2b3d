using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Upgrades;

namespace FitFloor.Game.Tests.Workers;

/// <summary>The upgrade registry as the workers see it, with levels a test sets and purchases it announces.</summary>
internal sealed class FakeWorkerUpgrades : Behaviour, IWorkerUpgrades
{
    public int WorkerCount { get; set; }
    public float WorkerSpeed { get; set; } = 2f;
    public int WorkerCarryCount { get; set; } = 1;
    public bool IsCashierBought { get; set; }

    public event EventHandler? OnWorkerUpgradesChanged;

    public void Buy(Action<FakeWorkerUpgrades> purchase)
    {
        purchase(this);
        OnWorkerUpgradesChanged?.Invoke(this, EventArgs.Empty);
    }
}
