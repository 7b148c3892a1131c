/*
 * Checks how values are cut out of a configuration text by their Begin and Last markers, and how
 * the reader turns them into settings. Fixed examples pin down the marker rule; then 100,000
 * generated texts are read and compared with Expected and IsWholeNumber, a second, deliberately
 * plain version of the same rules. The two versions share no code, so a change to the rule has to
 * be made in both.
 */
using CsCheck;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Tests.Monetisation;

public class MarkerTextTests
{
    /// <summary>
    /// With the name activeAds, the first example skips "xx", takes YES and ignores "yy". A missing
    /// marker, a closing marker that comes only before the opening one, or different letter case
    /// gives an empty string, never null. Line breaks inside the value are kept, and of two
    /// complete pairs the first wins.
    /// </summary>
    [Theory]
    [InlineData("xxactiveAdsBeginYESactiveAdsLastyy", "YES")]
    [InlineData("activeAdsBeginactiveAdsLast", "")]
    [InlineData("activeAdsBegin\nYES\nactiveAdsLast", "\nYES\n")]
    [InlineData("activeAdsLast activeAdsBeginYES", "")]
    [InlineData("activeAdsBeginYES", "")]
    [InlineData("YESactiveAdsLast", "")]
    [InlineData("activeadsBeginYESactiveadsLast", "")]
    [InlineData("activeAdsBeginAactiveAdsLast activeAdsBeginBactiveAdsLast", "A")]
    [InlineData("activeAdsLastactiveAdsBeginNOactiveAdsLast", "NO")]
    public void A_value_runs_from_its_first_opening_marker_to_the_next_closing_marker(string file, string value) =>
        Assert.Equal(value, MarkerText.Value(file, "activeAds"));

    /// <summary>Files made of marker pieces, near-markers and filler, so that every arrangement turns up.</summary>
    private static readonly Gen<string> Files = Gen.OneOf(
            Gen.Const("activeAdsBegin"), Gen.Const("activeAdsLast"), Gen.Const("showAdsCountBegin"), Gen.Const("showAdsCountLast"),
            Gen.Const("rateUsLinkBegin"), Gen.Const("rateUsLinkLast"), Gen.Const("activeAds"), Gen.Const("Begin"), Gen.Const("Last"),
            Gen.Const("YES"), Gen.Const("\n"), Gen.Const(" 12 "), Gen.Const("-7"), Gen.Const("x9"), Gen.Const("2147483648"),
            Gen.Const("ActiveAdsBegin"), Gen.String[Gen.Char["aBeLgin st0123456789\r\n\u00e9\u4e2d"], 0, 6])
        .Array[0, 14].Select(parts => string.Concat(parts));

    [Fact]
    public void Every_generated_file_reads_without_an_exception_and_each_value_follows_the_marker_rule()
    {
        Files.Sample(file =>
        {
            // Neither value can be mistaken for a fresh result, so the checks below can tell an
            // untouched setting from one that was read.
            var read = new RemoteConfiguration { RateUsLink = "before", AdsCount = 99 };
            bool whole = RemoteConfigurationReader.Read(file, read);

            // Holds whether or not the count is a number: ActiveAds is set even when the read as a
            // whole fails.
            Assert.Equal(Expected(file, "activeAds"), read.ActiveAds);
            string count = Expected(file, "showAdsCount");
            bool numeric = IsWholeNumber(count, out int expectedCount);
            // The count decides the outcome. With showAdsCountBeginx9showAdsCountLast the reader
            // returns false and leaves both the count of 99 and the link "before" as they were;
            // missing markers give an empty count and the same result.
            Assert.Equal(numeric, whole);
            Assert.Equal(numeric ? expectedCount : 99, read.AdsCount);
            string rate = Expected(file, "rateUsLink");
            Assert.Equal(numeric ? rate : "before", read.RateUsLink);
        }, iter: 100_000);
    }

    /// <summary>The rule spelt out independently: scan for the opening marker, then for the closing one after it.</summary>
    private static string Expected(string file, string name)
    {
        string open = name + "Begin", close = name + "Last";
        for (int i = 0; i + open.Length <= file.Length; i++)
        {
            if (string.CompareOrdinal(file, i, open, 0, open.Length) != 0) continue;
            int start = i + open.Length;
            // Starts right behind the opening marker, so adjacent markers give an empty value and
            // an earlier closing marker is not seen.
            for (int j = start; j + close.Length <= file.Length; j++)
                if (string.CompareOrdinal(file, j, close, 0, close.Length) == 0) return file.Substring(start, j - start);
            // No need to try a later opening marker: a closing marker behind that one would also
            // stand behind this one and would have been found.
            return "";
        }
        return "";
    }

    /// <summary>
    /// Accepts ASCII digits with at most one sign and white space around them, within the range of
    /// int: " 12 " gives 12 and "-7" gives -7, while "x9" and an empty text are refused.
    /// </summary>
    private static bool IsWholeNumber(string text, out int value)
    {
        value = 0;
        string t = text.Trim(' ', '\t', '\n', '\v', '\f', '\r');
        int sign = t.Length > 0 && t[0] is '-' or '+' ? 1 : 0;
        string digits = t[sign..];
        // Also catches a sign with nothing behind it, and makes the later look at t[0] valid.
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return false;
        // BigInteger takes any number of digits, so 2147483648, one above the largest int, is
        // refused by the range check instead of overflowing.
        var number = System.Numerics.BigInteger.Parse(digits) * (t[0] == '-' ? -1 : 1);
        if (number < int.MinValue || number > int.MaxValue) return false;
        value = (int)number;
        return true;
    }
}
