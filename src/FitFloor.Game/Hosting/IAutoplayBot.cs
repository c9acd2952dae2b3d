using FitFloor.Engine.Scene;

namespace _Game.Hosting;

/// <summary>
/// A bot that plays the game through its own input, as a player would: before every frame it writes the world's
/// input (pointer, keys, joystick) and may click UI buttons.
/// </summary>
public interface IAutoplayBot
{
    void BeforeFrame(World world);
}
