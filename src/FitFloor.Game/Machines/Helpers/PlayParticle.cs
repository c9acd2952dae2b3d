using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>Plays a set of particle effects, each with the effects below it, when the scene calls <see cref="PlayParticles"/>.</summary>
public sealed class PlayParticle : Behaviour
{
    public List<ParticleEffect> targetParticleList = new();

    public void PlayParticles()
    {
        foreach (var effect in targetParticleList)
        {
            if (effect == null || effect.IsDestroyed) continue;
            foreach (var child in effect.GetComponentsInChildren<ParticleEffect>())
                child.Play();
        }
    }
}
