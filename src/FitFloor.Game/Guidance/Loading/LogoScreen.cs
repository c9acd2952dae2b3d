using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>Shows the logo for <see cref="delayTime"/> seconds, then loads the next scene in build order.</summary>
public sealed class LogoScreen : Behaviour
{
    public float delayTime = 2f;

    protected override void Start() => StartRoutine(ShowThenLoadNext());

    private IEnumerator ShowThenLoadNext()
    {
        yield return new WaitForSeconds(delayTime);
        World.LoadScene(World.CurrentSceneIndex + 1);
    }
}
