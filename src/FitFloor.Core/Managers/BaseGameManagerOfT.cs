using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// The framework's game manager over the game's own manager types. Its creation step looks the managers up in a
/// fixed order (each first lookup also initializes that manager), requires a level manager and a UI manager,
/// raises <see cref="BaseGameManager.OnAwake"/> and initializes the game manager. Every other manager may be
/// missing: its property is then null and its consumers skip their part.
/// </summary>
public abstract class BaseGameManager<TLevelManager, TUIManager, TSaveData, TUpgradeManager, TCameraManager,
    TInputManager, TScoreManager, THapticManager, TPoolManager, TSaveManager> : BaseGameManager
    where TLevelManager : BaseLevelManager
    where TUIManager : BaseUIManager
    where TSaveData : class, new()
    where TUpgradeManager : Component
    where TCameraManager : Component
    where TInputManager : Component
    where TScoreManager : Component
    where THapticManager : Component
    where TPoolManager : Component
    where TSaveManager : class, IGameSaveManager
{
    public const string LevelManagerMissing = "Level Manager cannot be null";
    public const string UIManagerMissing = "UI Manager cannot be null";

    /// <summary>Never null once the game manager has been created.</summary>
    public TLevelManager LevelManager { get; private set; } = null!;

    /// <summary>Never null once the game manager has been created.</summary>
    public TUIManager UIManager { get; private set; } = null!;

    public TUpgradeManager? UpgradeManager { get; private set; }
    public TCameraManager? CameraManager { get; private set; }
    public TInputManager? InputManager { get; private set; }
    public TScoreManager? ScoreManager { get; private set; }
    public THapticManager? HapticManager { get; private set; }
    public TPoolManager? PoolManager { get; private set; }

    /// <summary>The save reader and writer; without one the game runs on a fresh record and writes nothing.</summary>
    public TSaveManager? InGameSaveManager { get; private set; }

    /// <summary>The one save record in memory; set while the game manager initializes.</summary>
    public TSaveData ActiveSaveData { get; protected set; } = null!;

    public override BaseUIManager? UIManagerBase => UIManager;

    protected override void Awake()
    {
        World.Time.TargetFrameRate = TargetFrameRate;

        PoolManager = Singleton.Get<TPoolManager>();
        HapticManager = Singleton.Get<THapticManager>();
        ScoreManager = Singleton.Get<TScoreManager>();
        UpgradeManager = Singleton.Get<TUpgradeManager>();
        InputManager = Singleton.Get<TInputManager>();
#pragma warning disable CA2208 // The fixed message is the parameter text, as the rest of the framework reports it.
        LevelManager = Singleton.Get<TLevelManager>() ?? throw new ArgumentNullException(LevelManagerMissing);
        UIManager = Singleton.Get<TUIManager>() ?? throw new ArgumentNullException(UIManagerMissing);
#pragma warning restore CA2208
        CameraManager = Singleton.Get<TCameraManager>();
        InGameSaveManager = Singleton.Get<TSaveManager>();

        FireOnAwake();
        Initialize();
    }
}
