using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "member", Target = "~M:FitFloor.Engine.Scene.World.#ctor(System.Int32)",
    Justification = "The world's seeded random is made here; every other draw comes from it.")]
