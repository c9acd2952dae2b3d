using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>
/// The loading screen's work: shows its canvas, clears the manager registry (the world's per-run services stay),
/// waits (its own delay, or with <see cref="canDelay"/> the remote first-loading delay) and loads
/// <see cref="targetSceneName"/>. <see cref="Progress"/> follows the wait and the load.
/// </summary>
public sealed class ScreenLoader : Behaviour
{
    public string targetSceneName = "GameScene";
    public float delayTime = 5f;
    public bool canDelay;
    public SceneObject? canvasGO;

    private float _waitStart;
    private float _waitSeconds;

    /// <summary>Whether the registry has been cleared on the way to the target scene.</summary>
    public bool RegistryCleared { get; private set; }

    /// <summary>Whether the target scene has been asked for; it is built at the end of that frame.</summary>
    public bool LoadRequested { get; private set; }

    /// <summary>
    /// 0 to 1: the share of the wait gone by, held just short of full until the target scene is asked for. The
    /// game scene is built within one frame after that, so the last step of the bar is that frame.
    /// </summary>
    public float Progress
    {
        get
        {
            if (LoadRequested) return 1f;
            if (_waitSeconds <= 0f) return RegistryCleared ? LoadingStepShare : 0f;
            var waited = Math.Clamp((Time.GameTime - _waitStart) / _waitSeconds, 0f, 1f);
            return LoadingStepShare + (1f - 2f * LoadingStepShare) * waited;
        }
    }

    // The registry clearing and the scene build each take a small fixed share of the bar.
    private const float LoadingStepShare = 0.05f;

    protected override void Start() => LoadScene();

    public void LoadScene()
    {
        canvasGO?.SetActive(true);
        StartRoutine(LoadAsyncScene());
    }

    private IEnumerator LoadAsyncScene()
    {
        if (canDelay)
        {
            var remoteDelay = PublisherExtension.GetRemoteFloat(RemoteKeys.DelayFirstLoadingDuration, DefaultValueKeys.DelayFirstLoadingDuration);
            if (remoteDelay != 0f) yield return Wait(remoteDelay);
        }
        Singleton.RemoveAll();
        RegistryCleared = true;
        if (!canDelay) yield return Wait(delayTime);
        LoadRequested = true;
        World.LoadScene(targetSceneName);
    }

    private WaitForSeconds Wait(float seconds)
    {
        _waitStart = Time.GameTime;
        _waitSeconds = Math.Max(0f, seconds);
        return new WaitForSeconds(_waitSeconds);
    }
}
