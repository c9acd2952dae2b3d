using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>The places the tutorial arrow points at, one per arrow target.</summary>
public sealed record TutorialTargets(
    Vector3 VitaminBar,
    Vector3 StuffRack,
    Vector3 UpgradeMachine,
    Vector3 FirstMachinePurchase,
    Vector3 Expand1,
    Vector3 Expand2,
    Vector3 Expand3,
    Vector3 FirstMoney);
