using _Game.Hosting;

namespace _Game.Replay;

/// <summary>A recorded run as read back: how it started, its frames, and the summary it ended with (null if it never finished).</summary>
public sealed record ReplayLog(ReplayHeader Header, IReadOnlyList<RecordedFrame> Frames, RunSummary? Summary);
