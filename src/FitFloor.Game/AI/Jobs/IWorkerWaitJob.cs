namespace _Game.Scripts.AI.Jobs;

/// <summary>A spot where an idle worker waits; each worker keeps one for life.</summary>
public interface IWorkerWaitJob : IGymJob;
