/*
 * Puts a Probe at execution order -100, ahead of the unmarked ones.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

[ExecutionOrder(-100)]
internal class EarlyProbe : Probe;
