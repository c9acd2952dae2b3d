namespace _Game.Scripts.Gym;

/// <summary>What a store section opens once bought.</summary>
public enum StoreSectionKind
{
    /// <summary>A closed area (a studio): its closing wall goes and its contents appear.</summary>
    Area,
    /// <summary>A group of machines that appear together.</summary>
    Machine,
    /// <summary>Vending machine objects.</summary>
    VendingMachine,
    /// <summary>The pool area, which may also be offered through a popup.</summary>
    Pool,
}
