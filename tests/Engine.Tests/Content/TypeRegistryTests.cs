/*
 * Checks how a type name written in content is resolved to a component type. The nested probe
 * classes supply the cases: a unique name, an abstract type, and two types with the same simple
 * name in different outer classes.
 */
namespace Engine.Tests.Content;

public class TypeRegistryTests
{
    public sealed class RegistryProbe : Component
    {
    }

    /// <summary>
    /// Present so that a look-up can hit an existing name and still return null, because an
    /// abstract type cannot be created.
    /// </summary>
    public abstract class AbstractProbe : Component
    {
    }

    public static class Twins
    {
        public sealed class TwinProbe : Component
        {
        }
    }

    /// <summary>
    /// Repeats the name TwinProbe from Twins. The plain name then matches two types, and only a
    /// form with the outer class, such as "TypeRegistryTests+Twins+TwinProbe", picks one.
    /// </summary>
    public static class OtherTwins
    {
        public sealed class TwinProbe : Component
        {
        }
    }

    [Theory]
    [InlineData("RegistryProbe", typeof(RegistryProbe))]
    [InlineData("TypeRegistryTests+RegistryProbe", typeof(RegistryProbe))]
    [InlineData("Engine.Tests.Content.TypeRegistryTests+RegistryProbe", typeof(RegistryProbe))]
    [InlineData("TypeRegistryTests+Twins+TwinProbe", typeof(Twins.TwinProbe))]
    [InlineData("Transform", typeof(Transform))]
    [InlineData("AbstractProbe", null)]
    [InlineData("NoSuchProbe", null)]
    public void Types_are_found_by_plain_full_and_outer_qualified_names(string name, Type? expected) =>
        Assert.Equal(expected, TypeRegistry.Find(name, typeof(Component)));

    [Fact]
    public async Task An_index_built_ahead_on_a_worker_finds_what_a_look_up_would()
    {
        await TypeRegistry.IndexAhead(typeof(RegistryProbe));

        Assert.Equal(typeof(RegistryProbe), TypeRegistry.Find("RegistryProbe", typeof(Component)));
        // The base type itself counts as a match, not only types derived from it.
        Assert.Equal(typeof(Transform), TypeRegistry.Find("Transform", typeof(Transform)));
    }

    [Fact]
    public void A_name_two_types_share_is_an_error_and_the_base_type_narrows_the_search()
    {
        // An ambiguous name throws, whereas an unknown name gives null, so callers can tell the
        // two apart.
        var e = Assert.Throws<InvalidOperationException>(() => TypeRegistry.Find("TwinProbe", typeof(Component)));
        Assert.Contains("ambiguous", e.Message, StringComparison.Ordinal);
        // The name exists, but RegistryProbe is not a Collider2D, so the base type filters it out
        // and the result is null.
        Assert.Null(TypeRegistry.Find("RegistryProbe", typeof(Collider2D)));
    }
}
