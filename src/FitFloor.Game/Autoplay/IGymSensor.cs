using System.Numerics;
using FitFloor.Engine.Scene;

namespace _Game.Autoplay;

/// <summary>How the bot looks at the gym: it reads what a player sees, and changes nothing.</summary>
public interface IGymSensor
{
    /// <summary>Fills <paramref name="view"/> (cleared first) from the world as it stands now.</summary>
    void Read(World world, GymView view);

    /// <summary>Where the character stands now, read every frame between full looks; null without a character.</summary>
    Vector3? PlayerPosition(World world);
}
