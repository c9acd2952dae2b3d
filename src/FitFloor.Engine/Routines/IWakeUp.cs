namespace FitFloor.Engine.Routines;

/// <summary>Something waiting in a <see cref="WakeHeap{T}"/>: the moment it is due and its slot there (-1: not in one).</summary>
internal interface IWakeUp
{
    double WakeAt { get; }
    int HeapIndex { get; set; }
}
