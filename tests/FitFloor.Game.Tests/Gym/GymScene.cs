using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.Gym;

namespace FitFloor.Game.Tests.Gym;

/// <summary>A bare world with the gym built under a level root, and a way to open lines as an expansion would.</summary>
internal sealed class GymScene : TestWorld
{
    public GymScene(GymLayout? layout = null)
    {
        Root = World.CreateObject("Level");
        Site = GymBuilder.Build(Root, layout ?? GymLayouts.Default);
    }

    public SceneObject Root { get; }
    public GymSite Site { get; }

    /// <summary>What buying the expansions up to line <paramref name="number"/> does to the scene: lines shown, barriers gone.</summary>
    public void OpenTo(int number)
    {
        for (int n = 2; n <= number; n++)
        {
            Site.LineRoot(n).SetActive(true);
            Site.Barrier(n)!.SetActive(false);
        }
    }
}
