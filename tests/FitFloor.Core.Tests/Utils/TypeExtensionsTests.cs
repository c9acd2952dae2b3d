/*
 * Checks two questions asked of a type: whether it is a plain class or value type, and whether
 * another type fits it.
 */
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

public class TypeExtensionsTests
{
    [Theory]
    [InlineData(typeof(string), true)]
    [InlineData(typeof(int), true)]
    [InlineData(typeof(TypeExtensionsTests), true)]
    [InlineData(typeof(IDisposable), false)]
    [InlineData(typeof(object), false)]
    public void IsPlainObject_accepts_classes_and_value_types_only(Type type, bool expected)
    {
        Assert.Equal(expected, type.IsPlainObject());
    }

    [Fact]
    public void CheckIfImplements_tells_whether_T_fits_the_given_type()
    {
        // The receiver is the target and the type argument the candidate, so this asks whether a
        // MemoryStream is an IDisposable. Swapping the two changes the answer.
        Assert.True(typeof(IDisposable).CheckIfImplements<MemoryStream>());
        Assert.True(typeof(Stream).CheckIfImplements<MemoryStream>());
        Assert.False(typeof(MemoryStream).CheckIfImplements<Stream>());
        Assert.False(typeof(IDisposable).CheckIfImplements<string>());
    }
}
