namespace _Game.Scripts.Studios;

/// <summary>The lesson data the game ships; it adds nothing to <see cref="BaseLessonData"/>.</summary>
public sealed class DefaultLessonData : BaseLessonData;
