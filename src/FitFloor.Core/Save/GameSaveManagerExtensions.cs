namespace _TalvexCore.Scripts.Save;

/// <summary>Conveniences on top of any <see cref="IGameSaveManager"/>.</summary>
public static class GameSaveManagerExtensions
{
    /// <summary>The saved record, or a fresh one when there is no usable save file.</summary>
    public static T LoadOrCreate<T>(this IGameSaveManager saveManager) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(saveManager);
        return saveManager.Load<T>() ?? new T();
    }
}
