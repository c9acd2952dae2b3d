/*
 * Checks that a tag is worked out from a class alone, and that it agrees with the tag an instance
 * gives itself.
 */
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

public class TagHelperTests
{
    [Fact]
    public void A_taggable_class_matches_its_own_short_name_and_nothing_else()
    {
        Assert.True(TagHelper.Check<TaggedComponent>("TaggedComponent"));
        Assert.True(TagHelper.Check<TaggedChild>("TaggedChild"));
        // A subclass does not answer to its parent's name, so a check finds the exact class only.
        Assert.False(TagHelper.Check<TaggedChild>("TaggedComponent"));
        Assert.False(TagHelper.Check<TaggedComponent>("taggedcomponent"));
        Assert.False(TagHelper.Check<TaggedComponent>(typeof(TaggedComponent).FullName!));
        Assert.False(TagHelper.Check<TaggedComponent>(null));
    }

    [Fact]
    public void Classes_that_are_not_concrete_taggables_have_no_tag()
    {
        Assert.False(TagHelper.Check<AbstractTagged>("AbstractTagged"));
        Assert.False(TagHelper.Check<Unrelated>("Unrelated"));
        Assert.False(TagHelper.Check<ITaggable>("ITaggable"));
        // The result is null although the class's own TalvexTag returns an empty string.
        Assert.Null(TagHelper.TagNameOf(typeof(AbstractTagged)));
        Assert.Equal("TaggedChild", TagHelper.TagNameOf(typeof(TaggedChild)));
    }

    [Fact]
    public void A_component_s_default_tag_is_the_tag_its_class_is_checked_against()
    {
        var component = new TaggedChild();
        // The tag is empty until this call, so it must come before the check.
        component.SetDefaultTag();

        Assert.True(TagHelper.Check<TaggedChild>(component.TalvexTag));
    }
}
