using System.Reflection;

namespace _TalvexCore.Scripts.Utils;

/// <summary>Finds the classes and value types of the program that can stand in for a given type.</summary>
public static class ReflectionHelper
{
    public static IReadOnlyList<Type> GetImplementationTypesOf<T>() => GetImplementationTypesOf(typeof(T));

    /// <summary>
    /// Every non-interface type assignable to <paramref name="type"/>, abstract ones included. The program is the
    /// assembly that declares <paramref name="type"/> and every loaded assembly that references it, directly or
    /// through another such assembly (only those can implement it): the declaring assembly first, then the others
    /// in dependency order (an assembly before those that reference it, ties by name). Within an assembly, types
    /// come in declaration order. Only loaded assemblies are searched; the runtime loads an assembly the first time
    /// code that uses it runs, which for the game's own assemblies happens before any manager is looked up.
    /// </summary>
    public static IReadOnlyList<Type> GetImplementationTypesOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var result = new List<Type>();
        foreach (var assembly in ProgramAssembliesFor(type.Assembly))
        {
            foreach (var candidate in LoadableTypes(assembly))
            {
                if (!candidate.IsInterface && type.IsAssignableFrom(candidate))
                    result.Add(candidate);
            }
        }
        return result;
    }

    private static List<Assembly> ProgramAssembliesFor(Assembly home)
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a != home && !a.IsDynamic)
            .Select(a => (Assembly: a, Name: a.GetName().Name, References: a.GetReferencedAssemblies().Select(r => r.Name).ToArray()))
            .ToList();

        // The program: everything that reaches the declaring assembly through references. This also catches a type
        // that inherits the interface through a base class of another assembly, without naming it itself.
        var programNames = new HashSet<string?> { home.GetName().Name };
        var members = new List<(Assembly Assembly, string? Name, string?[] References)>();
        bool grew;
        do
        {
            grew = false;
            foreach (var entry in loaded)
            {
                if (!programNames.Contains(entry.Name) && entry.References.Any(programNames.Contains))
                {
                    programNames.Add(entry.Name);
                    members.Add(entry);
                    grew = true;
                }
            }
        } while (grew);

        // Dependency order: an assembly comes once every program assembly it references has come; ties by name.
        var ordered = new List<Assembly> { home };
        var placed = new HashSet<string?> { home.GetName().Name };
        while (members.Count > 0)
        {
            var ready = members
                .Where(m => m.References.All(r => placed.Contains(r) || !programNames.Contains(r)))
                .OrderBy(m => m.Name, StringComparer.Ordinal)
                .ToList();
            if (ready.Count == 0)
                ready = members.OrderBy(m => m.Name, StringComparer.Ordinal).ToList(); // a reference cycle: keep name order

            foreach (var entry in ready)
            {
                ordered.Add(entry.Assembly);
                placed.Add(entry.Name);
                members.Remove(entry);
            }
        }
        return ordered;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Skip the types whose dependencies are missing rather than losing the whole assembly.
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
