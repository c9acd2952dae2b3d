using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:_TalvexCore.Scripts.Utils.GameRandom",
    Justification = "GameRandom holds the game's shared random and is where a run's seed becomes one.")]
