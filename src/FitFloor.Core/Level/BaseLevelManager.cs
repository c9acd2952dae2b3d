using System.Numerics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Level;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Loads levels from a list of templates: the saved or forced level at start, the next one, a random one once all
/// have been played. Exactly one level instance exists after the first load; every load raises
/// <see cref="OnBeforeLevelLoad"/>, removes the old instance, builds the new one and raises <see cref="OnAfterLevelLoad"/>.
/// </summary>
public abstract class BaseLevelManager : Behaviour, IInitializable
{
    /// <summary>How many draws <see cref="RandomizeLevelIndex"/> makes before it settles for the current level.</summary>
    public const int MaxRandomDraws = 64;

    public const string NoNextLevel = "There is no next level.";

    /// <summary>Forces <see cref="levelToPlay"/> instead of the saved level; also turns off the win and fail save actions.</summary>
    public bool playSpecificLevel;

    /// <summary>The level templates in play order.</summary>
    public List<SceneTemplate> levelList = new();

    /// <summary>Templates played in order, cyclically, in random mode (when not empty).</summary>
    public List<SceneTemplate> randomLevelList = new();

    public int levelToPlay;

    /// <summary>The first levels of <see cref="levelList"/>, which random mode never picks.</summary>
    public int tutorialLevelCount;

    /// <summary>Capacity of the recently played queue; 0 turns it off.</summary>
    public int previousLevelCount;

    private Queue<int> _previousLevelList = new();
    private LevelMono? _currentLevel;

    public event EventHandler? OnBeforeLevelLoad;
    public event EventHandler<AfterLevelLoadEventArgs>? OnAfterLevelLoad;

    /// <summary>Index of the current level in <see cref="levelList"/>, or in <see cref="randomLevelList"/> in random mode.</summary>
    public int CurrentLevelIndex { get; private set; }

    public bool IsRandom { get; set; }

    public bool PlaySpecificLevel => playSpecificLevel;

    public IReadOnlyList<SceneTemplate> LevelList => levelList;

    public int LevelToPlay
    {
        get => levelToPlay;
        set => levelToPlay = value;
    }

    /// <summary>Recently loaded level indices, oldest first.</summary>
    public Queue<int> PreviousLevelList => _previousLevelList;

    /// <summary>The level instance in the scene, or null before the first load.</summary>
    public LevelMono? CurrentLevel => _currentLevel;

    public virtual void Initialize() { }

    public void SetCurrentLevelIndex(int index) => CurrentLevelIndex = index;

    /// <summary>Keeps a copy of <paramref name="previousLevelList"/>.</summary>
    public void SetPreviousLevelList(Queue<int> previousLevelList)
    {
        ArgumentNullException.ThrowIfNull(previousLevelList);
        _previousLevelList = new Queue<int>(previousLevelList);
    }

    /// <summary>The forced level when <see cref="playSpecificLevel"/> is set, else the current one.</summary>
    public void LoadLevel() => LoadLevel(playSpecificLevel ? levelToPlay : CurrentLevelIndex);

    public void LoadLevel(int levelIndex)
    {
        RememberPlayed(levelIndex);
        OnBeforeLevelLoad?.Invoke(this, EventArgs.Empty);
        RemoveCurrentLevel();

        var template = PickTemplate(levelIndex);
        var instance = World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        _currentLevel = instance.GetComponent<LevelMono>()
            ?? throw new InvalidOperationException($"Level template '{template.Name}' builds no {nameof(LevelMono)} on its root object.");
        OnAfterLevelLoad?.Invoke(this, new AfterLevelLoadEventArgs(_currentLevel));
    }

    public void LoadNextLevel()
    {
        if (playSpecificLevel)
        {
            LoadLevel(levelToPlay);
            return;
        }
        var next = CurrentLevelIndex + 1;
        if (next >= levelList.Count)
#pragma warning disable CA2208 // The framework reports this case with its fixed message only.
            throw new ArgumentException(NoNextLevel);
#pragma warning restore CA2208
        CurrentLevelIndex = next;
        LoadLevel(next);
    }

    public void LoadRandom() => LoadLevel(playSpecificLevel ? levelToPlay : RandomizeLevelIndex());

    public void SetRandomLevelIndex() => CurrentLevelIndex = RandomizeLevelIndex();

    /// <summary>
    /// With a random list: its next index, cyclically (stored as the current index). Otherwise a uniform draw among
    /// the non-tutorial levels other than the current one (not stored); with at most one level, the current index
    /// (or the last level when the current index is not one of the list's).
    /// </summary>
    /// <remarks>
    /// The draw is retried at most <see cref="MaxRandomDraws"/> times: when the only drawable level is the current
    /// one (or nothing is drawable) no draw can succeed, and the current level is played again instead of hanging.
    /// </remarks>
    public int RandomizeLevelIndex()
    {
        if (randomLevelList.Count > 0)
        {
            var next = CurrentLevelIndex + 1;
            if (next >= randomLevelList.Count) next = 0;
            CurrentLevelIndex = next;
            return next;
        }
        if (levelList.Count <= 1 || tutorialLevelCount >= levelList.Count)
            return PlayableCurrentIndex();

        var first = Math.Max(0, tutorialLevelCount);
        for (var draw = 0; draw < MaxRandomDraws; draw++)
        {
            var candidate = World.Random.Next(first, levelList.Count);
            if (candidate != CurrentLevelIndex) return candidate;
        }
        return PlayableCurrentIndex();
    }

    // Winning the last level sets the current index to -1 before the draw; with nothing to draw from, that -1 would be
    // saved as the next level and fail every later start. The current level, or else the last one, is played instead.
    private int PlayableCurrentIndex() =>
        CurrentLevelIndex >= 0 && CurrentLevelIndex < levelList.Count || levelList.Count == 0
            ? CurrentLevelIndex
            : levelList.Count - 1;

    // The queue only remembers; nothing chooses by it.
    private void RememberPlayed(int levelIndex)
    {
        if (_previousLevelList.Count >= previousLevelCount && !_previousLevelList.Contains(levelIndex) && _previousLevelList.Count > 0)
            _previousLevelList.Dequeue();
        if (previousLevelCount >= _previousLevelList.Count && !_previousLevelList.Contains(levelIndex) && previousLevelCount != 0)
            _previousLevelList.Enqueue(levelIndex);
    }

    private void RemoveCurrentLevel()
    {
        if (!Component.IsAlive(_currentLevel)) return;
        var old = _currentLevel!.SceneObject;
        _currentLevel = null;
        // Destruction waits for the frame end; hidden now, the old level can no longer be found or drawn meanwhile.
        old.SetActive(false);
        Destroy(old);
    }

    private SceneTemplate PickTemplate(int levelIndex)
    {
        if (IsRandom && randomLevelList.Count > 0)
            return At(randomLevelList, CurrentLevelIndex, nameof(randomLevelList));
        return At(levelList, levelIndex, nameof(levelList));
    }

    private static SceneTemplate At(List<SceneTemplate> list, int index, string listName) =>
        index >= 0 && index < list.Count
            ? list[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"Level index {index} is outside {listName} ({list.Count} levels).");
}
