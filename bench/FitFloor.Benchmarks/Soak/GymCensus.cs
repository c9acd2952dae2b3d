using System.Globalization;
using FitFloor.Engine.Scene;
using _Game.Autoplay;
using _Game.Hosting;
using _Game.Scripts.Machines;
using _Game.Scripts.Money;

namespace FitFloor.Benchmarks.Soak;

/// <summary>
/// Counts what shows a gym running down: money pieces nobody picks up, machines closed because their money spots
/// are full, and where the bot is headed.
/// </summary>
public static class GymCensus
{
    public static (int MoneyPieces, int BlockedMachines) Count(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        int pieces = 0, blocked = 0;
        foreach (var money in world.FindObjectsOfType<CollectableMoney>())
            if (!money.IsCollected) pieces++;
        foreach (var machine in world.FindObjectsOfType<DefaultMachine>())
            if (machine.IsActiveAndEnabled && machine.IsBlocked) blocked++;
        return (pieces, blocked);
    }

    public static string BotGoal(IAutoplayBot? bot)
    {
        if (bot is not AutoplayBot autoplay) return "none";
        var goal = autoplay.Goal;
        var t = goal.Target;
        return string.Create(CultureInfo.InvariantCulture, $"{goal.Kind} at ({t.X:0.0}, {t.Y:0.0}, {t.Z:0.0}), {autoplay.Phase}; {autoplay.StuckCount} stuck, {autoplay.PlacesGivenUp} places given up");
    }
}
