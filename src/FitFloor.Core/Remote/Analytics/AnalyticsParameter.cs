namespace _TalvexCore.Scripts.Publisher;

/// <summary>One named event parameter. <see cref="Value"/> is a string, an int or a double, nothing else.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
