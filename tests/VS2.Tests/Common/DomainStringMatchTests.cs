/*
 * Checks Utils.DomainStringMatch, which compares dot-separated segments, case included, up to the
 * end of the shorter side, with * accepting a segment of any text.
 */
using VS2.Common;

namespace VS2.Tests.Common;

public sealed class DomainStringMatchTests
{
    /// <summary>
    /// A blank or null side fails even against *, while an empty inner segment matches only another
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("bd.a.01", "bd.*.01", true)]
    [InlineData("bd.a.01", "bd.b", false)]
    [InlineData("bd.a.01", "bd.*", true)]
    [InlineData("bd.a", "bd.a.01", true)]
    [InlineData("bd.a.01", "*", true)]
    [InlineData("x", "*", true)]
    [InlineData("", "*", false)]
    [InlineData("  ", "*", false)]
    [InlineData("x", " ", false)]
    [InlineData(null, "*", false)]
    [InlineData("bd.a.01", null, false)]
    [InlineData("bd.A.01", "bd.a.01", false)]
    [InlineData("bd..01", "bd..01", true)]
    [InlineData("bd.a.01", "bd..01", false)]
    [InlineData("bd.a.01", "bd.a.02", false)]
    [InlineData("bd", "bd.b.01", true)]
    public void SegmentsMatchUpToTheShorterId(string? domain, string? mask, bool expected) =>
        Assert.Equal(expected, Utils.DomainStringMatch(domain, mask));
}
