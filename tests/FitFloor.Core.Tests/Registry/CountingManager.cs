/*
 * Counts its Initialize calls, so that lookup tests can detect a repeated initialization.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Core.Tests.Registry;

public sealed class CountingManager : Behaviour, IInitializable
{
    public int InitializeCount { get; private set; }

    public void Initialize() => InitializeCount++;
}
