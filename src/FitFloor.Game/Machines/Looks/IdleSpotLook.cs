using System.Numerics;
using FitFloor.Engine.Scene;
using P = _Game.Scripts.Machines.Looks.MachinePalette;

namespace _Game.Scripts.Machines.Looks;

/// <summary>A round green stretching mat with a foam roller, and its two points.</summary>
public static class IdleSpotLook
{
    /// <summary>Builds the spot under <paramref name="root"/>; returns (target, interaction).</summary>
    public static (Transform Target, Transform Interaction) Build(SceneObject root)
    {
        var b = new LookBuilder(root);
        b.Post("Stretch Mat", 1.1f, 0.02f, Vector3.Zero, P.StretchMat);
        b.BarX("Foam Roller", 0.16f, 0.5f, new Vector3(0.35f, 0.1f, 0.4f), P.Towel);
        var interaction = b.Point("Interaction", new Vector3(0f, 0.02f, 0f));
        var target = b.Point("Target", new Vector3(0f, 0f, -1.0f));
        return (target, interaction);
    }
}
