/*
 * Pins the form encoding of UrlEscape.Escape, where letters outside ASCII go byte by byte as UTF-8
 * (Ø is %C3%98), and the mail body text made from it.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

public sealed class UrlEscapeTests
{
    [Theory]
    [InlineData("a b", "a+b")]
    [InlineData("1+1", "1%2B1")]
    [InlineData("a\nb", "a%0Ab")]
    [InlineData("Ødegård Ё", "%C3%98deg%C3%A5rd+%D0%81")]
    [InlineData("x&y=z?#%", "x%26y%3Dz%3F%23%25")]
    [InlineData("Az09-_.", "Az09-_.")]
    public void WritesASpaceAsPlusAndEveryOtherUnsafeByteAsPercentHex(string text, string escaped) =>
        Assert.Equal(escaped, UrlEscape.Escape(text));

    [Fact]
    public void TheContactMailBodyTurnsIntoPercentTwentiesAndLineFeedCodesWithNoPlusLeft()
    {
        var body = "\n\n-----------------\n" + "Version : 1.0" + "\n" + "Language : English" + "\n" + "Device : M1" + "\n" + "OS : Android 14";

        // A literal plus has already become %2B, so the pluses left here are spaces and can be
        // swapped for %20.
        var inTheLink = UrlEscape.Escape(body).Replace("+", "%20");

        Assert.Equal(
            "%0A%0A-----------------%0AVersion%20%3A%201.0%0ALanguage%20%3A%20English%0ADevice%20%3A%20M1%0AOS%20%3A%20Android%2014",
            inTheLink);
    }
}
