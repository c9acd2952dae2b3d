namespace _Game.Scripts.Gym;

/// <summary>A gym layout that cannot be built, with every problem found.</summary>
public sealed class GymLayoutException(IReadOnlyList<string> problems)
    : Exception("The gym layout cannot be built:" + Environment.NewLine + "- " + string.Join(Environment.NewLine + "- ", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
