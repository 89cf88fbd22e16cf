/*
 * Checks how a key and value table overrides the static properties of Global. A key must equal a
 * property's name exactly, and a value that can't be read as the property's type leaves the former
 * one in place. Loads are cumulative, so several cases load twice: first to set a known value,
 * then to try to change it.
 */
using System.Globalization;
using System.Reflection;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Infos;

public sealed class GlobalTests : IsolatedServices
{
    [Fact]
    public void ValuesOverrideByExactNameAndBadValuesAreIgnored()
    {
        Global.LoadContent(Globals(("OFFLINE_MAX_TIME", "7200"), ("AD_BOOST_MAX_HOURS", "6"), ("RATE_POP_LEVEL", "7,11,15,20")));

        // 7.5 doesn't fit an int and blank text doesn't replace a string, so those two keep the
        // values of the first load. The comma in 1,000.5 is read as a thousands separator, and the
        // spaces around 8 are ignored.
        Global.LoadContent(Globals(
            ("OFFLINE_MAX_TIME", "7200.5"),
            ("AD_BOOST_MAX_HOURS", "7.5"),
            ("RATE_POP_LEVEL", "  "),
            ("offline_min_time", "1"),
            ("NOT_A_CONSTANT", "3"),
            ("SHOP_SINGLE_CARD_COST", "1,000.5"),
            ("SCI_AMOUNT_PER_BOOST", " 8 ")));

        Assert.Equal(7200.5, Global.OFFLINE_MAX_TIME);
        Assert.Equal(6, Global.AD_BOOST_MAX_HOURS);
        Assert.Equal("7,11,15,20", Global.RATE_POP_LEVEL);
        // The key in lower case matched nothing, so this isn't the 1 from the table.
        Assert.Equal(60, Global.OFFLINE_MIN_TIME);
        Assert.Equal(1000.5, Global.SHOP_SINGLE_CARD_COST);
        Assert.Equal(8, Global.SCI_AMOUNT_PER_BOOST);
    }

    [Fact]
    public void ALaterTableKeepsEarlierOverridesItDoesNotName()
    {
        Global.LoadContent(Globals(("QUEST_MAX_SHOWING", "4")));

        Global.LoadContent(Globals(("SHOP_UNLOCK_LEVEL", "5")));

        Assert.Equal(4, Global.QUEST_MAX_SHOWING);
    }

    [Fact]
    public void ARepeatedKeyFailsBeforeAnyValueChanges()
    {
        Global.LoadContent(Globals(("EXP_REFRESH_COST", "50")));

        // The valid row for EXP_REFRESH_COST stands before the repeated key. That 50 survives
        // proves repeats are looked for in the whole table first; applying row by row would leave
        // 70.
        Assert.Throws<InvalidDataException>(() =>
            Global.LoadContent(Globals(("EXP_REFRESH_COST", "70"), ("FLY_AD_PROB", "0.5"), ("FLY_AD_PROB", "0.6"))));

        Assert.Equal(50, Global.EXP_REFRESH_COST);
    }

    [Fact]
    public void EveryConstantIsOverriddenByItsOwnNameOnly()
    {
        // Reflection picks up new properties by itself, so one that can't be overridden by its
        // name fails here without an edit to the test.
        var constants = typeof(Global).GetProperties(BindingFlags.Public | BindingFlags.Static);
        // The properties are static, so their values are kept and put back in the finally block
        // even when an assertion fails.
        var kept = constants.Select(c => c.GetValue(null)).ToArray();
        try
        {
            // A distinct value for each, so a name wired to another constant shows.
            Global.LoadContent(Globals([.. constants.Select((c, i) => (c.Name, Convert.ToString(Distinct(c, i), CultureInfo.InvariantCulture)!))]));

            Assert.All(constants.Select((c, i) => (c, i)), x => Assert.Equal(Distinct(x.c, x.i), x.c.GetValue(null)));
        }
        finally
        {
            for (var i = 0; i < constants.Length; i++)
            {
                constants[i].SetValue(null, kept[i]);
            }
        }
    }

    /// <summary>
    /// The index keeps values of one type apart: index 3 gives 1003, 1003.5 or value 3. The result
    /// must have the property's own type, because it is compared as an object with what reflection
    /// returns.
    /// </summary>
    private static object Distinct(PropertyInfo constant, int index) => constant.PropertyType switch
    {
        var t when t == typeof(int) => 1000 + index,
        var t when t == typeof(double) => 1000.5 + index,
        _ => "value " + index,
    };

    private static string Globals(params (string Key, string Value)[] rows) =>
        StaticDataFixture.Table(["key\tvalue", "key\tstring", .. rows.Select(r => r.Key + "\t" + r.Value)]);
}
