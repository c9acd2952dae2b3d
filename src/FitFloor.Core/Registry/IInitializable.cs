namespace _TalvexCore.Scripts.Registry;

/// <summary>Set-up that the registry runs exactly when an instance is about to enter one of its caches.</summary>
public interface IInitializable
{
    void Initialize();
}
