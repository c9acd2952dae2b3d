using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Looks;

/// <summary>The parts of a built floor patch that its zone drives.</summary>
public sealed record PatchParts(SceneObject Visuals, MeshRenderer Floor, WorldLabel Label, LoadingRing Ring, Transform EmojiAnchor);
