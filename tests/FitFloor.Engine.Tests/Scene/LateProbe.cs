/*
 * Puts a Probe at execution order 100, behind the unmarked ones.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

[ExecutionOrder(100)]
internal sealed class LateProbe : Probe;
