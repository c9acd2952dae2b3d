/*
 * Checks the search for types that implement an interface or derive from a class, using the probe
 * types for exact lists and the state types for a search across assemblies.
 */
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Utils;
using FitFloor.Core.Tests.Fsm;

namespace FitFloor.Core.Tests.Utils;

public class ReflectionHelperTests
{
    [Fact]
    public void Lists_classes_and_value_types_in_declaration_order_with_abstract_ones_and_no_interfaces()
    {
        // ValueProbe implements IProbe only through IDerivedProbe, which is itself left out as an
        // interface.
        Assert.Equal([typeof(ProbeBase), typeof(FirstProbe), typeof(ValueProbe)], ReflectionHelper.GetImplementationTypesOf<IProbe>());
    }

    [Fact]
    public void A_class_counts_as_an_implementation_of_itself()
    {
#pragma warning disable CA2263 // the Type overload is the one under test
        // ValueProbe is missing here because it shares the interface but does not derive from
        // ProbeBase.
        Assert.Equal([typeof(ProbeBase), typeof(FirstProbe)], ReflectionHelper.GetImplementationTypesOf(typeof(ProbeBase)));
#pragma warning restore CA2263
    }

    [Fact]
    public void Finds_implementations_in_assemblies_built_on_top_of_the_declaring_one()
    {
        // IState is declared in the core assembly; these states live in the test assembly.
        var states = ReflectionHelper.GetImplementationTypesOf<IState>();

        Assert.Contains(typeof(StateA), states);
        Assert.Contains(typeof(RecordingState), states);
        Assert.DoesNotContain(typeof(IState), states);
    }
}
