using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Vending;

namespace FitFloor.Game.Tests.Vending;

/// <summary>The upgrade registry's answer to "is the cashier bought", set by the test.</summary>
internal sealed class FakeCashier : Behaviour, ICashierStatus
{
    public bool IsCashierBought { get; set; }
}
