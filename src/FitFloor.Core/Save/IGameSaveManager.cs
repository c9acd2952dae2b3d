namespace _TalvexCore.Scripts.Save;

/// <summary>Writes and reads the one save record of the game.</summary>
public interface IGameSaveManager
{
    /// <summary>Writes <paramref name="data"/> as the save file, replacing the previous one.</summary>
    void Save<T>(T data) where T : class;

    /// <summary>The saved record, or null when there is no usable save file (the caller then starts from a fresh record).</summary>
    T? Load<T>() where T : class;
}
