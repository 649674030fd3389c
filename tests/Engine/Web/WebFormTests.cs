/*
 * Checks the request body that WebForm builds: name=value pairs in the order of the Add calls,
 * encoded as UTF-8. Whole strings are compared, so a change in order, separators or escaping shows
 * up.
 */
using Foxglade.Engine.Web;

namespace Foxglade.Tests.Web;

public sealed class WebFormTests
{
    [Fact]
    public void Fields_are_encoded_in_the_order_they_were_added()
    {
        var form = new WebForm().Add("a", "1").Add("b", "x y").Add("c", "");

        Assert.Equal("a=1&b=x+y&c=", form.Encode());
        Assert.Equal(["a", "b", "c"], form.Fields.Select(field => field.Key));
    }

    [Fact]
    public void Reserved_and_non_ascii_characters_are_percent_encoded_as_utf8()
    {
        // U+00E4 becomes the two bytes C3 A4 and the emoji four; a literal plus must turn into
        // %2B, because a bare plus stands for a space.
        var form = new WebForm().Add("m&e", "\u00e4=+/?%").Add("smile", "\U0001F600");

        Assert.Equal("m%26e=%C3%A4%3D%2B%2F%3F%25&smile=%F0%9F%98%80", form.Encode());
    }

    [Fact]
    public void A_null_value_is_sent_empty_and_repeated_names_are_kept()
    {
        var form = new WebForm().Add("author", null).Add("x", "1").Add("x", "2");

        Assert.Equal("author=&x=1&x=2", form.Encode());
        Assert.Equal(3, form.Count);
    }

    [Fact]
    public void An_empty_name_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new WebForm().Add("", "value"));
        Assert.Throws<ArgumentNullException>(() => new WebForm().Add(null!, "value"));
    }

    [Fact]
    public void A_lone_surrogate_is_sent_as_the_replacement_character()
    {
        // An unpaired surrogate has no UTF-8 form, so U+FFFD takes its place, whose bytes are EF
        // BF BD.
        var form = new WebForm().Add("m", "a\ud800b");

        Assert.Equal("m=a%EF%BF%BDb", form.Encode());
    }
}
